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
    public static IReadOnlyList<SceneObject> Roots => Graph.Roots;

    private static SceneGraph Graph => Runtime.Current.Graph;

    /// <summary>Replaces the scene at the end of this frame. Of several requests, the last one holds.</summary>
    public static void Load(string name) => Load(name, Catalog.Current.SceneBuilder(name));

    /// <summary>Loads a scene that is in no catalogue.</summary>
    public static void Load(string name, Action build) => Graph.PendingLoad = new SceneLoad(name, build, 1);

    public static SceneLoad LoadAsync(string name) =>
        Graph.PendingLoad = new SceneLoad(name, Catalog.Current.SceneBuilder(name), AsyncFrames);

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
