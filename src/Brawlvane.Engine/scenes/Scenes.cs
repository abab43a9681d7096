namespace Brawlvane.Engine;

/// <summary>Changes the scene, and finds what is active in it. Searches follow the order of the tree.</summary>
public static class Scenes
{
    /// <summary>An asynchronous load leaves the old scene this many frames in which to show its progress.</summary>
    private const int AsyncFrames = 6;

    /// <summary>Raised with the scene's name, after its creation and enabling hooks and before its start hooks.</summary>
    public static event Action<string>? Loaded
    {
        add => Graph.Loaded += value;
        remove => Graph.Loaded -= value;
    }

    public static string ActiveName => Graph.ActiveName;
    /// <summary>What the last scene change cost.</summary>
    public static LoadTimes LastLoad => Graph.LastLoad;
    public static IReadOnlyList<SceneObject> Roots => Graph.Roots;

    private static SceneGraph Graph => Runtime.Current.Graph;

    /// <summary>
    /// Replaces the scene at the end of this frame. Of several requests, the last one holds, except that nothing replaces
    /// a load that the room's master asked for while this client is in the room: the request is dropped.
    /// </summary>
    public static void Load(string name) => Load(name, Catalog.Current.SceneBuilder(name));

    /// <summary>Loads a scene that is in no catalogue.</summary>
    public static void Load(string name, Action build) => Request(new SceneLoad(name, build, 1));

    /// <summary>As <see cref="Load(string)"/>, over a few frames; a request dropped for the room's load gives that one.</summary>
    public static SceneLoad LoadAsync(string name) => Request(new SceneLoad(name, Catalog.Current.SceneBuilder(name), AsyncFrames));

    /// <summary>The room's load, which every member makes together and which only leaving the room lets go of.</summary>
    internal static SceneLoad LoadForRoom(string name) =>
        Graph.PendingLoad = new SceneLoad(name, Catalog.Current.SceneBuilder(name), AsyncFrames) { ForRoom = true };

    /// <summary>
    /// A client that went elsewhere on its own while the others load the room's scene would stay in the room without
    /// hearing it, and they would wait for it for ever.
    /// </summary>
    private static SceneLoad Request(SceneLoad load)
    {
        if (Graph.PendingLoad is { ForRoom: true } shared)
        {
            Log.Warning($"\"{load.Name}\" is not loaded: the room is loading \"{shared.Name}\".");
            return shared;
        }
        return Graph.PendingLoad = load;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Graph.Roots)
        {
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Graph.Roots)
        {
            if (includeInactive || root.Active)
                root.Collect(found, includeInactive);
        }
        return found;
    }

    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(each => each.Name == name);

    public static IEnumerable<SceneObject> ActiveObjects() =>
        Graph.Roots.SelectMany(root => root.Tree()).Where(each => each.ActiveInScene);
}
