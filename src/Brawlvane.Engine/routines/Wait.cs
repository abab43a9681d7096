namespace Brawlvane.Engine;

internal enum WaitPhase { Frame, EndOfFrame, PhysicsStep }

/// <summary>What a routine yields: the moment at which it goes on.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;
    public static Wait EndOfFrame => new() { Phase = WaitPhase.EndOfFrame };
    /// <summary>Until the next physics step has been simulated.</summary>
    public static Wait PhysicsStep => new() { Phase = WaitPhase.PhysicsStep };

    internal WaitPhase Phase { get; private init; }
    internal float ScaledLength { get; private init; }
    internal float RealLength { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Scaled seconds, which stand still in a pause.</summary>
    public static Wait Seconds(float seconds) => new() { ScaledLength = seconds };

    public static Wait RealSeconds(float seconds) => new() { RealLength = seconds };

    /// <summary>Until a condition holds. It is tested at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
