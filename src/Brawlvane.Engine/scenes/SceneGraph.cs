/*
 * Holds the object tree and swaps scenes inside a single AdvanceLoad call, once the pending load
 * has counted its frames. The swap destroys the old roots, runs the builder, installs bindings,
 * wakes the new trees and then tells the listeners. Bindings come before waking, so that hooks
 * find their components injected, unless a SceneContext starts by hand and leaves Install to a
 * later call.
 */
namespace Brawlvane.Engine;

/// <summary>A runtime's object tree, and the order of events in which one scene replaces another.</summary>
internal sealed class SceneGraph(Runtime runtime)
{
    /// <summary>The scene's bindings; missing until its installers have run.</summary>
    private Container? container;

    public event Action<string>? Loaded;

    public int LoadedListeners => Loaded?.GetInvocationList().Length ?? 0;

    public List<SceneObject> Roots { get; } = [];
    public List<SceneObject> Dormant { get; } = [];
    public string ActiveName { get; private set; } = "";
    public SceneLoad? PendingLoad { get; set; }
    public LoadTimes LastLoad { get; } = new();

    /// <returns>Whether a new scene has been loaded.</returns>
    public bool AdvanceLoad()
    {
        // A load of 1 frame is done at the first call, one of 6 at the sixth.
        if (PendingLoad is not { } load)
            return false;
        load.Advance();
        if (!load.IsDone)
            return false;
        // Cleared before any hook or builder runs, so that a load requested by one of them stays
        // pending.
        PendingLoad = null;
        LastLoad.Begin();
        DestroyRoots(includingKept: false);
        runtime.ForgetDestroyedLocals();
        LastLoad.EndTeardown();
        container = null;
        ActiveName = load.Name;

        Log.Guard(load.Build, static build => build());
        LastLoad.EndBuild();
        runtime.RunSystems(static system => system.OnSceneBuilt());
        // Kept roots are already awake and so are not woken twice.
        SceneObject[] built = [.. Roots.Where(root => !root.IsAwake)];
        if (Scenes.Find<SceneContext>() is not { startsByHand: true })
            Install();
        foreach (var root in built)
        {
            root.MarkAwake();
            root.UpdateActivity();
        }
        runtime.Lifecycle.ForTrees(built, static component => component.Refresh());
        WakeDormant();
        // Each listener is guarded on its own; no listeners gives an empty enumeration.
        foreach (var listener in Delegate.EnumerateInvocationList(Loaded))
            Log.Guard(ActiveName, listener);
        LastLoad.EndWake();
        return true;
    }

    /// <summary>Runs the scene's installers and injects its components.</summary>
    public void Install()
    {
        if (container is not null)
            return;
        // Set before the installers run, so a nested call returns at once.
        container = new Container(runtime.Services);
        foreach (var installer in Scenes.FindAll<Installer>(includeInactive: true))
            Log.Guard(container, installer.Install);
        runtime.Lifecycle.ForTrees([.. Roots], Inject);
    }

    public void Inject(Component component)
    {
        if (container is null || component.IsInjected)
            return;
        // Marked first, so a failed injection is not tried again.
        component.IsInjected = true;
        Log.Guard((container, component), static call => call.container.Inject(call.component));
    }

    /// <summary>Wakes what was built outside any scene or template.</summary>
    public void WakeDormant()
    {
        // Count is read afresh, so objects added during a wake are reached too.
        for (var i = 0; i < Dormant.Count; i++)
        {
            if (Dormant[i].Parent is null or { IsAwake: true })
                Dormant[i].Wake();
        }
        Dormant.Clear();
    }

    public void DestroyRoots(bool includingKept)
    {
        // A destruction hook may leave new roots behind.
        while (Roots.FindAll(root => includingKept || !root.IsKept) is { Count: > 0 } doomed)
            doomed.ForEach(root => root.Destroy());
    }

    public void NotifyFocus(bool focus) => runtime.Lifecycle.ForTrees([.. Roots], component => component.RaiseFocus(focus));
}
