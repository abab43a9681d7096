namespace Brawlvane.Engine;

/// <summary>Turns the host's frame times into scaled time and physics steps.</summary>
internal sealed class Timekeeper
{
    public const float BaseStep = 0.02f;
    /// <summary>A longer frame counts as this many seconds, so that a stall causes no burst of steps.</summary>
    private const float LongestFrame = 0.1f;

    /// <summary>Real seconds owed to physics. A step always takes the same real time; the scale sets its length.</summary>
    private double owed;

    public float Scale { get; set; } = 1;
    public float RealDelta { get; private set; }
    public float Delta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public int FrameCount { get; private set; }
    public bool InStep { get; private set; }
    public float StepBlend => Maths.Clamp01((float)(owed / BaseStep));

    public void BeginFrame(float realSeconds)
    {
        FrameCount++;
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        RealNow += RealDelta;
        Delta = RealDelta * Scale;
        if (Scale > 0)
            owed += RealDelta;
    }

    public bool BeginStep()
    {
        if (Scale <= 0)
            owed = Math.Min(owed, BaseStep);
        InStep = Scale > 0 && owed >= BaseStep - 1e-7;
        if (InStep)
        {
            owed -= BaseStep;
            Delta = BaseStep * Scale;
        }
        return InStep;
    }

    public void EndStep() => InStep = false;

    /// <summary>Runs after the steps, so that a pause set inside one already holds for this frame.</summary>
    public void AdvanceScaled()
    {
        Delta = RealDelta * Scale;
        Now += Delta;
    }
}
