namespace Brawlvane.Combat;

/// <summary>Makes a glowing hazard breathe, so that it reads as alive and dangerous.</summary>
public sealed class Pulse : Component
{
    /// <summary>Share of its size by which it swells, and swells a second.</summary>
    public float amount = 0.06f, rate = 1.5f;

    protected override void OnFrame()
    {
        var swell = 1 + amount * MathF.Sin(Time.Now * rate * MathF.Tau);
        Transform.LocalScale = new(swell, 2 - swell);
    }
}
