namespace Brawlvane.Engine;

/// <summary>Game time, in seconds. "Real" values ignore the time scale.</summary>
public static class Time
{
    /// <summary>The scaled length of this frame; inside a physics step, of that step.</summary>
    public static float Delta => Keeper.Delta;
    public static float RealDelta => Keeper.RealDelta;
    public static float Now => (float)Keeper.Now;
    public static float RealNow => (float)Keeper.RealNow;
    public static int FrameCount => Keeper.FrameCount;

    /// <summary>1 is normal speed and 0 a pause. It survives scene loads.</summary>
    public static float Scale
    {
        get => Keeper.Scale;
        set => Keeper.Scale = MathF.Max(0, value);
    }

    /// <summary>The length of a physics step: 0.02 s times the scale that was in force when it began.</summary>
    public static float StepLength => Keeper.InStep ? Keeper.Delta : Timekeeper.BaseStep * Scale;

    /// <summary>The length of a physics step at normal speed, whatever the scale.</summary>
    public static float BaseStepLength => Timekeeper.BaseStep;
    public static bool InPhysicsStep => Keeper.InStep;
    /// <summary>How far this frame lies between the last physics step and the next, 0..1.</summary>
    public static float StepBlend => Keeper.StepBlend;

    public static DateTime UtcNow => Runtime.Current.Options.Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow =>
        DateTime.SpecifyKind(Runtime.Current.Options.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    private static Timekeeper Keeper => Runtime.Current.Time;
}
