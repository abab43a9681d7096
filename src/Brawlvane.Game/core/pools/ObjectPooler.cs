using Brawlvane.Combat;
using Brawlvane.Engine.Network;

namespace Brawlvane.Core;

/// <summary>
/// Keeps switched-off copies of an arena's effects, guns, pickups and projectiles, so that a fight builds nothing. The caller
/// switches a copy on; switching it off gives it back. A row grows by one when all its copies are in use. The rows fill
/// over the frames after the arena's first, so that it shows sooner; the countdown before a round gives them ample time.
/// </summary>
public sealed class ObjectPooler : Component
{
    private static readonly RunLocal<ObjectPooler> current = new();

    /// <summary>Holds the object copies until their first use.</summary>
    public required SceneObject pooledObjectParent;

    /// <summary>List networked rows last: online, no row from the first networked one on is filled at the start.</summary>
    public List<ObjectPoolItem> itemsToPool = [];

    /// <summary>Holds the projectile copies until their first use.</summary>
    public required SceneObject BulletParent;

    /// <inheritdoc cref="itemsToPool"/>
    public List<BulletsPoolItem> BulletsToPool = [];

    public readonly List<Template> networkedTemplates = [];

    /// <summary>
    /// Most copies of one of the room's rows that the master makes, far more than a fight has out at once; a master that
    /// sends more is not believed, and none makes more, so both clients keep the same copies.
    /// </summary>
    public const int RoomCopiesPerRow = 16;

    /// <summary>The copies of the room's that the master has made on this client, by template.</summary>
    private readonly Dictionary<string, int> roomCopies = [];

    /// <summary>Copies made in a frame while the rows fill, about a millisecond's work.</summary>
    public const int CopiesPerFrame = 25;

    /// <summary>Copies made since the fill last waited for a frame.</summary>
    private int madeThisFrame;

    /// <summary>Effect copies that are active now.</summary>
    public int activeEffects;

    /// <summary>The pool of this arena; null in other scenes.</summary>
    public static ObjectPooler? instance => current.Value;

    /// <summary>A placed copy that is not yet switched on; null for an unknown template, or when the room refuses one.</summary>
    public SceneObject? GetPooledObject(Template template, Vector2 position = default, float rotation = 0) =>
        Take(itemsToPool, pooledObjectParent, template, position, rotation);

    /// <summary>As <see cref="GetPooledObject"/>. A projectile of the room's must be set up by a call to all clients.</summary>
    public (CollisionEffectsController? bullet, bool fromNetworkPool) GetPooledBullet(
        Template template, Vector2 position = default, float rotation = 0)
    {
        var bullet = Take(BulletsToPool, BulletParent, template, position, rotation);
        return (bullet, bullet is not null && ComesFromRoom(template));
    }

    /// <summary>Whether the master may make one more copy of the room's of that template here; one that may is counted.</summary>
    public bool TakesRoomCopy(string template)
    {
        var made = roomCopies.GetValueOrDefault(template);
        if (made >= RoomCopiesPerRow || !networkedTemplates.Exists(each => each.Name == template))
            return false;
        roomCopies[template] = made + 1;
        return true;
    }

    /// <summary>Counts an effect. A busy moment makes a good picture to share, so two counts ask for one.</summary>
    public void EnableEffect()
    {
        activeEffects++;
        if (activeEffects == LevelSettings.Current.effectsForScreenshot1)
            Screenshot.Current?.Take25Effects();
        if (activeEffects == LevelSettings.Current.effectsForScreenshot2)
            Screenshot.Current?.Take30Effects();
    }

    public void DisableEffect() => activeEffects--;

    /// <summary>The results screen calls this at the end of a match. The shipped game reports nothing.</summary>
    public void GenerateReport(bool matchOver) { }

    protected override void OnCreate()
    {
        current.Value = this;

        // Known before any start hook runs: one that came ahead of the pool's would get a local copy while online.
        NoteNetworked(BulletsToPool);
        NoteNetworked(itemsToPool);
    }

    protected override void OnStart() => StartRoutine(Fill());

    private IEnumerable<Wait> Fill()
    {
        yield return Wait.Frame;
        foreach (var wait in Fill(itemsToPool, pooledObjectParent))
            yield return wait;
        foreach (var wait in Fill(BulletsToPool, BulletParent))
            yield return wait;
        // Once every row stands, and the fighters with them, their pictures are drawn ahead, what the fight runs is
        // compiled and what it plays is unpacked.
        Prepare(itemsToPool);
        Prepare(BulletsToPool);
        // And the arena's own scenery, hazards and fighters, with what the camera has not shown yet.
        foreach (var root in Scenes.Roots)
        {
            if (root != Owner)
                Renderer.PrepareAll(root);
        }
        CodeWarmup.Start(Scenes.Roots);
        AudioManager.instance?.PrepareFight(Scenes.Roots);
    }

    private void NoteNetworked<T>(IEnumerable<PoolRow<T>> rows) where T : class =>
        networkedTemplates.AddRange(rows.Where(row => row.hasNetView).Select(row => row.Template).OfType<Template>());

    // A client that is online but in no room yet has no room to make copies for it, so it keeps to its own.
    private bool ComesFromRoom(Template template) => Net.InRoom && networkedTemplates.Contains(template);

    /// <summary>Tops each row up to its amount; copies already taken count toward it.</summary>
    private IEnumerable<Wait> Fill<T>(IReadOnlyList<PoolRow<T>> rows, SceneObject parent) where T : class
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row is not { Template: not null, pooledAmount: > 0 })
                continue;
            if (row.hasNetView && Net.InRoom)
                yield break;
            while (row.LocalCount < row.pooledAmount)
            {
                row.Grow(parent);
                if (++madeThisFrame < CopiesPerFrame)
                    continue;
                madeThisFrame = 0;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Has the pictures of one copy of each row made over the first frames, so that the first shot of a gun or the first
    /// of an effect makes none in the middle of the fight.
    /// </summary>
    private static void Prepare<T>(IEnumerable<PoolRow<T>> rows) where T : class
    {
        foreach (var row in rows)
        {
            if (row.FirstCopy is { } copy)
                Renderer.PrepareAll(copy);
        }
    }

    private T? Take<T>(IReadOnlyList<PoolRow<T>> rows, SceneObject parent, Template template, Vector2 position, float rotation)
        where T : class
    {
        PoolRow<T>? first = null;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Template != template)
                continue;
            if (ComesFromRoom(template))
                return row.TakeFromRoom(position, rotation);
            if (row.FreeLocalCopy() is { } free)
                return row.HandOut(free, position, rotation);
            first ??= row;
        }

        if (first is not null)
            return first.HandOut(first.Grow(parent), position, rotation);
        GameDebug.LogError($"No {template} object in pool. Returning null", true);
        return null;
    }
}
