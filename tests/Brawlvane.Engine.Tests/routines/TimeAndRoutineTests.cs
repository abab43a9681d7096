/*
 * Checks how scaled time, physics steps, routines and timed calls advance together in a headless
 * run. The constructor opens a scene with one host component, on which the tests start routines
 * and calls. These append notes to a shared journal, so its order shows what ran and when.
 */
namespace Brawlvane.Engine.Tests;

public sealed class TimeAndRoutineTests : IDisposable
{
    private readonly HeadlessRun run = new();
    private readonly Probe host = new();
    private readonly List<string> journal = [];

    public TimeAndRoutineTests() => run.Open(() => new SceneObject("Host").Add(host));

    public void Dispose() => run.Dispose();

    /// <summary>
    /// As an iterator, its body does not run until the routine is advanced, so the note is written
    /// once the wait has passed.
    /// </summary>
    private IEnumerable<Wait> NoteAfter(Wait wait, string note)
    {
        yield return wait;
        journal.Add(note);
    }

    [Theory]
    [InlineData(1f, 50, 0.02f)]
    [InlineData(0.1f, 50, 0.002f)]
    [InlineData(0f, 0, 0f)]
    public void The_time_scale_sets_the_length_of_steps_not_their_number(float scale, int steps, float length)
    {
        var lengths = new List<float>();
        host.stepped = () => lengths.Add(Time.Delta);
        Time.Scale = scale;
        // The step count stays at 50 a second while the length shrinks: scale 0.1 gives 50 steps
        // of 0.002. At scale 0 no step runs at all.
        run.Seconds(1);

        Assert.Equal(steps, lengths.Count);
        Assert.All(lengths, each => Assert.Equal(length, each, 5));
    }

    [Fact]
    public void A_long_stall_causes_no_burst_of_steps()
    {
        var steps = 0;
        host.stepped = () => steps++;
        // At 50 steps a second, a 30 second frame would owe 1500 steps; the stall and what follows
        // may run 7 at most.
        run.Runtime.Frame(30);
        run.Frames();
        Assert.InRange(steps, 1, 7);
    }

    [Fact]
    public void A_pause_holds_scaled_waits_steps_and_timed_calls_but_not_frames_or_real_waits()
    {
        Time.Scale = 0;
        host.StartRoutine(NoteAfter(Wait.Seconds(0.1f), "scaled"));
        host.StartRoutine(NoteAfter(Wait.PhysicsStep, "step"));
        host.StartRoutine(NoteAfter(Wait.RealSeconds(0.5f), "real"));
        host.StartRoutine(NoteAfter(Wait.EndOfFrame, "end"));
        host.StartRoutine(NoteAfter(Wait.Frame, "frame"));
        host.CallAfter(0.2f, () => journal.Add("call"));
        run.Seconds(1);
        // The notes follow the order in which the waits end, not the order in which the routines
        // were started.
        Assert.Equal(["frame", "end", "real"], journal);

        Time.Scale = 1;
        run.Seconds(1);
        // The range skips the three notes of the pause. The scaled wait of 0.1 comes before the
        // call at 0.2.
        Assert.Equal(["step", "scaled", "call"], journal[3..]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_stopped_from_inside_runs_on_to_its_next_wait(bool byDeactivation)
    {
        IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
            if (byDeactivation)
                host.Owner.Active = false;
            else
                host.StopAllRoutines();
            journal.Add("ran on");
            yield return Wait.Until(() => true);
            journal.Add("too far");
        }

        var routine = host.StartRoutine(Steps());
        run.Frames();
        // Waking the host again gives a stopped routine the chance to resume; its last wait is
        // already met, so "too far" would appear.
        host.Owner.Active = true;
        run.Frames(3);
        Assert.Equal(["ran on"], journal);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_repeating_call_keeps_its_rhythm_until_it_is_cancelled_by_its_method()
    {
        void Tick() => journal.Add("tick");
        host.CallEvery(0.5f, 0.25f, Tick);
        host.CallAfter(3, () => journal.Add("other"));
        // Ticks fall at 0.5, 0.75 and so on up to 2.0, which makes 7; stopping at 2.1 keeps clear
        // of the one at 2.25.
        run.Seconds(2.1f);
        // Passing Tick again makes a new delegate, so the call is found by delegate equality, not
        // by reference. The other call, due at 3, must survive.
        host.CancelCall(Tick);
        run.Seconds(2);
        Assert.Equal([.. Enumerable.Repeat("tick", 7), "other"], journal);
    }
}
