using Brawlvane.Engine.Network;

namespace Brawlvane.Core;

/// <summary>What the rows of <see cref="ObjectPooler"/> share. A copy is free while it is not active in the scene.</summary>
/// <typeparam name="T">What callers get of a copy: the object itself, or its main component.</typeparam>
public abstract class PoolRow<T>(int amount) where T : class
{
    /// <summary>Copies made at the start.</summary>
    public int pooledAmount = amount;

    /// <summary>Online, copies are made on every client and belong to the room. The template must be in the catalogue.</summary>
    public bool hasNetView;

    /// <summary>The room's copies that this client has made.</summary>
    public readonly List<T> networkPool = [];

    internal abstract Template? Template { get; }

    private protected abstract List<T> LocalCopies { get; }

    /// <summary>Adds a local copy. Its creation hooks run now, since callers set a copy up before they switch it on.</summary>
    internal T Grow(SceneObject parent)
    {
        var copy = Template!.Instantiate(parent);
        copy.Active = false;
        Equip(copy);
        LocalCopies.Add(HandleOf(copy));
        return LocalCopies[^1];
    }

    internal int LocalCount => LocalCopies.Count;

    internal T? FreeLocalCopy() => FirstFree(LocalCopies);

    /// <summary>The first copy made on this client, as the others look.</summary>
    internal SceneObject? FirstCopy => LocalCopies.Count > 0 ? ObjectOf(LocalCopies[0]) : null;

    /// <summary>A free copy of the room's, or a new one while the row has fewer than the others take. Only the master can make one.</summary>
    internal T? TakeFromRoom(Vector2 position, float rotation)
    {
        if (FirstFree(networkPool) is { } free)
            return Place(free, position, rotation);
        if (networkPool.Count >= ObjectPooler.RoomCopiesPerRow
            || Net.InstantiateForRoom(Template!.Name, position, rotation) is not { } made)
            return null;
        networkPool.Add(HandleOf(made));
        return networkPool[^1];
    }

    /// <summary>Takes a local copy out from under whatever held it last.</summary>
    internal T HandOut(T copy, Vector2 position, float rotation)
    {
        // A copy that is free only because its parent is switched off would spring to life at the root.
        ObjectOf(copy).Active = false;
        ObjectOf(copy).SetParent(null);
        return Place(copy, position, rotation);
    }

    private protected abstract SceneObject ObjectOf(T copy);

    private protected abstract T HandleOf(SceneObject copy);

    private protected virtual void Equip(SceneObject copy) { }

    private T Place(T copy, Vector2 position, float rotation)
    {
        var transform = ObjectOf(copy).Transform;
        (transform.Position, transform.Rotation) = (position, rotation);
        return copy;
    }

    private T? FirstFree(List<T> copies)
    {
        foreach (var copy in copies)
        {
            // A copy is destroyed along with whatever it was attached to.
            if (ObjectOf(copy) is { ActiveInScene: false, IsDestroyed: false })
                return copy;
        }
        return null;
    }
}
