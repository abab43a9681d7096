/*
 * Keeps two lists, started routines and timed calls, which the runtime's frame works through by
 * index. Both passes fix their count first, so what game code adds meanwhile waits for a later
 * pass. Ended entries stay in place until the pass is over, then go in one sweep, which keeps the
 * indexes steady.
 */
namespace Brawlvane.Engine;

/// <summary>Resumes routines and makes timed calls, each in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<TimedCall> calls = [];

    private readonly record struct TimedCall(Component Host, int Generation, Action? Action, double Due, float? Period)
    {
        public bool IsPending => Action is not null && Generation == Host.CallGeneration && !Host.IsDestroyed;
    }

    public void Start(Routine routine)
    {
        // Runs to the first wait at once, so a routine that ends before it is never listed.
        routine.Advance();
        if (routine.IsRunning)
            routines.Add(routine);
    }

    /// <param name="timesByClass">Where to add up the routines' time by their hosts' class, if anywhere.</param>
    public void Resume(WaitPhase phase, Dictionary<Type, TimeSpan>? timesByClass = null)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (timesByClass is null)
            {
                routines[i].Resume(phase);
                continue;
            }
            var started = global::System.Diagnostics.Stopwatch.GetTimestamp();
            routines[i].Resume(phase);
            var type = routines[i].HostType;
            timesByClass[type] = timesByClass.GetValueOrDefault(type) + global::System.Diagnostics.Stopwatch.GetElapsedTime(started);
        }
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void Schedule(Component host, Action action, float delay, float? period) =>
        calls.Add(new(host, host.CallGeneration, action, host.Owner.Runtime.Time.Now + delay, period));

    public void Cancel(Component host, Action action)
    {
        // Blanks the entry, since an action may cancel during the pass and a removal would shift
        // the indexes.
        for (var i = 0; i < calls.Count; i++)
        {
            if (calls[i].Host == host && calls[i].Action == action)
                calls[i] = calls[i] with { Action = null };
        }
    }

    public void RunTimedCalls()
    {
        var now = Runtime.Current.Time.Now;
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (!call.IsPending || now + Routine.Slack < call.Due)
                continue;
            // Stored before the action runs, so that a cancel from inside it isn't overwritten.
            // The next due time counts from the last one, not from now: due 1.0 with period 0.5,
            // run at 1.7, becomes 1.5 and runs again next pass.
            calls[i] = call.Period is { } period ? call with { Due = call.Due + period } : call with { Action = null };
            Log.Guard(call.Action!, static action => action());
        }
        calls.RemoveAll(static call => !call.IsPending);
    }
}
