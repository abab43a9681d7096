namespace Brawlvane.Engine;

// Routines and timed calls. Both end when the component's object is switched off or destroyed.
public abstract partial class Component
{
    /// <summary>Routines of an earlier generation have been stopped.</summary>
    internal int RoutineGeneration { get; private set; }
    /// <summary>Timed calls of an earlier generation have been cancelled.</summary>
    internal int CallGeneration { get; private set; }

    private Scheduler Scheduler => Owner.Runtime.Scheduler;

    /// <summary>Runs a routine at once, up to its first wait. On an inactive object it does not run.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps.GetEnumerator());
        if (Owner.ActiveInScene && !destroying)
            Scheduler.Start(routine);
        else
            routine.Stop();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Calls <paramref name="action"/> once, after scaled seconds.</summary>
    public void CallAfter(float seconds, Action action) => Scheduler.Schedule(this, action, seconds, period: null);

    /// <summary>Calls <paramref name="action"/> after a delay and then periodically, at most once a frame.</summary>
    public void CallEvery(float delay, float period, Action action) => Scheduler.Schedule(this, action, delay, period);

    /// <summary>Cancels this component's pending calls of one method.</summary>
    public void CancelCall(Action action) => Scheduler.Cancel(this, action);

    public void CancelCalls() => CallGeneration++;

    internal void StopScheduledWork()
    {
        StopAllRoutines();
        CancelCalls();
    }
}
