/*
 * Gives network views their ids, and keeps instantiation, destruction and scene loads in step with
 * the other clients. A local request acts here and sends a message with Delivery.Keep; the
 * matching Receive method checks the sender and repeats the act. Build and Register serve both
 * sides, so that a copy's views get the same ids everywhere. Addresses carry sceneNumber, which
 * OnSceneBuilt updates when a load that BeginLoad started has finished.
 */
namespace Brawlvane.Engine.Network;

// View ids, instantiation and synchronised scene loads.
internal sealed partial class NetworkSystem
{
    /// <summary>A scene's views count from 1, and those that an actor instantiates from its number times this.</summary>
    private const int IdsPerActor = 10_000;
    /// <summary>The number of a scene that this client loaded by itself.</summary>
    private const int UnsharedScene = -1;

    private readonly Dictionary<int, NetworkView> views = [];
    private SceneLoad? load;
    /// <summary>
    /// lastLoadNumber changes when a load begins and sceneNumber follows when the scene is built,
    /// so addresses keep naming the old scene until then.
    /// </summary>
    private int sceneNumber, lastLoadNumber, idsUsed;

    public float LoadProgress => load?.Progress ?? 0;

    public Func<string, bool>? FollowsScene { get; set; }

    public Func<int, string, bool>? AcceptsInstantiate { get; set; }

    /// <summary>
    /// Destroy leaves its entry in the dictionary, so a destroyed view is filtered out here.
    /// </summary>
    public NetworkView? FindView(int id) => views.GetValueOrDefault(id) is { IsDestroyed: false } view ? view : null;

    public void LoadScene(string name)
    {
        if (!Net.IsMaster)
            return;
        BeginLoad(name, lastLoadNumber + 1);
        writer.Begin(MessageKind.LoadScene).Int(lastLoadNumber).Text(name);
        Send(Delivery.Keep);
    }

    public SceneObject Instantiate(string name, Vector2 position, float rotation, bool ownedByRoom)
    {
        // Actor 2 with three ids used gets 20003, which receivers divide by IdsPerActor to find
        // the actor again.
        var id = LocalActor * IdsPerActor + idsUsed;
        var copy = Build(name, id, ownedByRoom ? 0 : LocalActor, position, rotation)
            ?? throw new ArgumentException($"The catalogue has no template \"{name}\" with a network view on its root.");
        // Child views take the ids that follow the root's, so the counter moves by all of them: a
        // copy with three views at 20003 is followed by 20006.
        idsUsed += copy.GetAllInChildren<NetworkView>(includeInactive: true).Count;

        // Sent before the copy wakes, because its first hooks may already make calls through it.
        Address(writer, MessageKind.Instantiate, id).Byte((byte)(ownedByRoom ? 1 : 0))
            .Text(name).Vector(position).Float(rotation);
        Send(Delivery.Keep);
        copy.Wake();
        return copy;
    }

    public void Destroy(NetworkView view)
    {
        if (!view.IsMine)
            return;
        Address(writer, MessageKind.Destroy, view.Id);
        Send(Delivery.Keep);
        view.Owner.Destroy();
    }

    protected internal override void OnSceneBuilt()
    {
        sceneNumber = load is { IsDone: true } ? lastLoadNumber : UnsharedScene;
        load = null;
        idsUsed = 0;
        views.Clear();
        Register(Scenes.FindAll<NetworkView>(includeInactive: true).FindAll(view => !view.Owner.IsAwake), firstId: 1, owner: 0);
    }

    private bool ReceiveLoad(int sender, NetReader message)
    {
        var (number, name) = (message.Int(), message.Text());
        if (message.Failed || sender != Net.MasterActor || !Catalog.Current.HasScene(name))
            return false;
        // An unset FollowsScene gives null, which is not false, so the scene is followed.
        if (FollowsScene?.Invoke(name) == false)
        {
            Log.Warning($"The master loads \"{name}\", which this client does not follow, so it leaves the room.");
            LeaveRoom();
            return true;
        }
        BeginLoad(name, number);
        return true;
    }

    private bool ReceiveInstantiate(int sender, NetReader message)
    {
        var (id, ownedByRoom, name) = (ReadAddress(ref message), message.Byte() == 1, message.Text());
        var (position, rotation) = (message.Vector(), message.Float());
        // Id 0 means another scene: the message is ignored, but gives true so that no warning is
        // logged.
        if (message.Failed || id == 0)
            return !message.Failed;
        // 20003 / 10000 is 2, so only actor 2 may use that id. An id already registered is
        // refused, and only the master may create for the room.
        if (id / IdsPerActor != sender || views.ContainsKey(id) || (ownedByRoom && sender != Net.MasterActor)
            || AcceptsInstantiate?.Invoke(ownedByRoom ? 0 : sender, name) == false)
            return false;
        var copy = Build(name, id, ownedByRoom ? 0 : sender, position, rotation);
        copy?.Wake();
        return copy is not null;
    }

    private bool ReceiveDestroy(int sender, NetReader message)
    {
        // A view already gone is no error; only a message cut short is.
        if (FindView(ReadAddress(ref message)) is not { } view)
            return !message.Failed;
        if (view.Controller != sender)
            return false;
        view.Owner.Destroy();
        return true;
    }

    private void BeginLoad(string name, int number) => (load, lastLoadNumber) = (Scenes.LoadForRoom(name), number);

    /// <summary>A placed, dormant copy whose views have their ids; null if the template is not a networked one.</summary>
    private SceneObject? Build(string name, int id, int owner, Vector2 position, float rotation)
    {
        var copy = Catalog.Current.FindTemplate(name)?.Build();
        if (copy?.Get<NetworkView>() is null)
        {
            copy?.Destroy();
            return null;
        }
        (copy.Transform.Position, copy.Transform.Rotation) = (position, rotation);
        Register(copy.GetAllInChildren<NetworkView>(includeInactive: true), id, owner);
        return copy;
    }

    /// <summary>
    /// Numbers the views in list order: firstId 20003 with three views gives 20003 to 20005. TryAdd
    /// keeps a view already registered under an id.
    /// </summary>
    private void Register(List<NetworkView> built, int firstId, int owner)
    {
        foreach (var (index, view) in built.Index())
        {
            (view.Id, view.OwnerActor) = (firstId + index, owner);
            views.TryAdd(view.Id, view);
        }
    }

    private void DestroyViews(Func<NetworkView, bool> doomed)
    {
        foreach (var view in views.Values.Where(doomed).ToArray())
        {
            views.Remove(view.Id);
            view.Owner.Destroy();
        }
    }

    private NetWriter Address(NetWriter message, MessageKind kind, int id) => message.Begin(kind).Int(sceneNumber).Int(id);

    /// <summary>The view id that a message is for, or 0 when it was sent in another scene.</summary>
    private int ReadAddress(ref NetReader message)
    {
        // Both numbers are read even if the scene differs, so that the reader stands at the next
        // field.
        var (scene, id) = (message.Int(), message.Int());
        return scene == sceneNumber ? id : 0;
    }
}
