namespace Brawlvane.Engine;

/// <summary>The handle of a started routine.</summary>
public sealed class Routine
{
    /// <summary>Frame times are floats; without some slack, 60 frames of 1/60 s could miss a second.</summary>
    internal const double Slack = 1e-5;

    private readonly Component host;
    private readonly IEnumerator<Wait> steps;
    private readonly int generation;
    private bool ended;
    private Wait wait;
    private int waitFrame;
    private double scaledDue, realDue;

    internal Routine(Component host, IEnumerator<Wait> steps)
    {
        this.host = host;
        this.steps = steps;
        generation = host.RoutineGeneration;
    }

    public bool IsRunning => !ended && generation == host.RoutineGeneration;

    internal Type HostType => host.GetType();

    /// <summary>Stops the routine. Stopped from inside, it runs on to its next wait.</summary>
    public void Stop() => ended = true;

    /// <summary>Goes on if the routine waits for this phase and its wait is over.</summary>
    internal void Resume(WaitPhase phase)
    {
        if (!IsRunning || wait.Phase != phase)
            return;
        var time = host.Owner.Runtime.Time;
        var tooEarly = time.FrameCount == waitFrame || time.Now + Slack < scaledDue || time.RealNow + Slack < realDue;
        if (phase != WaitPhase.Frame || !tooEarly)
            Advance();
    }

    internal void Advance()
    {
        try
        {
            if (wait.Condition?.Invoke() == false)
                return;
            do
            {
                ended |= !steps.MoveNext();
                wait = steps.Current;
            }
            while (IsRunning && wait.Condition?.Invoke() == true);

            var time = host.Owner.Runtime.Time;
            (waitFrame, scaledDue, realDue) = (time.FrameCount, time.Now + wait.ScaledLength, time.RealNow + wait.RealLength);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            ended = true;
            Log.Exception(exception);
        }
    }
}
