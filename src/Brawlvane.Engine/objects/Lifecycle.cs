/*
 * Keeps one list of components per hook, so that a run touches only those whose class overrides
 * it. Components enter through Enlist when they begin running, and leave at the end of a Run that
 * finds them no longer running. Each component's Listed flags mirror its place in these lists and
 * must change together with them. ForTrees works apart from the lists, on a snapshot of the scene
 * tree.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Brawlvane.Engine;

[Flags]
internal enum Hook { None = 0, Start = 1, PhysicsStep = 2, Frame = 4, LateFrame = 8 }

/// <summary>Calls the components' hooks in order. Hooks may switch, add and destroy components meanwhile.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, Hook> overridden = new();
    private static readonly Hook[] listedHooks = [Hook.Start, Hook.PhysicsStep, Hook.Frame, Hook.LateFrame];

    private readonly Dictionary<Hook, List<Component>> lists = listedHooks.ToDictionary(hook => hook, _ => new List<Component>());
    private readonly Stack<List<Component>> spareLists = new();

    /// <summary>Lists an enabled component for those hooks that its class overrides.</summary>
    public void Enlist(Component component)
    {
        // Start is wanted even without an OnStart override, because Component.Raise holds back the
        // other hooks until HasStarted is set.
        var wanted = overridden.GetOrAdd(component.GetType(), FindOverridden) | (component.HasStarted ? Hook.None : Hook.Start);
        foreach (var hook in listedHooks)
        {
            // Skips lists that already hold the component: with wanted 5 (Start, Frame) and Listed
            // 4, only Start is added. Switching off and on between runs would otherwise list it
            // twice.
            if ((wanted & ~component.Listed & hook) != 0)
                lists[hook].Add(component);
        }
        component.Listed |= wanted;
    }

    /// <summary>Starts every enabled component that has not started, and those that they bring in.</summary>
    /// <param name="timesByClass">Where to add up the hooks' time by component class, if anywhere.</param>
    public void StartPending(Dictionary<Type, TimeSpan>? timesByClass = null)
    {
        while (lists[Hook.Start].Count > 0)
            Run(Hook.Start, timesByClass);
    }

    public void Run(Hook hook, Dictionary<Type, TimeSpan>? timesByClass = null)
    {
        var list = lists[hook];
        SortByOrder(list);
        // The count is fixed first, so components enlisted by these hooks wait for the next run.
        // Entries are only appended meanwhile, which keeps the indices valid.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (!list[i].IsRunning)
                continue;
            var started = timesByClass is null ? 0 : Stopwatch.GetTimestamp();
            Log.Guard((component: list[i], hook), static call => call.component.Raise(call.hook));
            if (timesByClass is not null)
            {
                var type = list[i].GetType();
                timesByClass[type] = timesByClass.GetValueOrDefault(type) + Stopwatch.GetElapsedTime(started);
            }
        }

        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            // HasStarted is set before OnStart runs, so even a start that throws leaves the list
            // and StartPending can end.
            if (component.IsRunning && !(hook == Hook.Start && component.HasStarted))
                list[kept++] = component;
            else
                component.Listed &= ~hook;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    public void ForTree(SceneObject root, Action<Component> action) => ForTrees([root], action);

    /// <summary>Visits the components that the trees hold now, in hook order.</summary>
    public void ForTrees(ReadOnlySpan<SceneObject> roots, Action<Component> action)
    {
        // An action may change the tree or cause another visit, so each nested visit takes its own
        // list.
        var snapshot = spareLists.TryPop(out var spare) ? spare : [];
        foreach (var root in roots)
            root.Collect(snapshot, includeInactive: true);
        SortByOrder(snapshot);
        foreach (var component in snapshot)
            action(component);
        snapshot.Clear();
        spareLists.Push(snapshot);
    }

    private static void SortByOrder(List<Component> list) => list.SortStably(static (a, b) => a.Order > b.Order);

    /// <summary>
    /// Hook names must match Component's method names after "On", or the lookup yields null and
    /// throws.
    /// </summary>
    private static Hook FindOverridden(Type type) => listedHooks
        .Where(hook => hook != Hook.Start)
        .Where(hook => type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!
            .DeclaringType != typeof(Component))
        .Aggregate(Hook.None, (all, hook) => all | hook);
}
