namespace Brawlvane.Engine.Animation;

/// <summary>Keyframed values and timeline events over a length of seconds, bound to what they move.</summary>
public sealed class AnimationClip(string name, float length)
{
    private readonly List<(Curve Curve, Action<float> Apply)> tracks = [];
    private readonly List<(float Time, Action Raise)> events = [];

    public string Name => name;
    public float Length => length;
    public bool Loops { get; init; }
    /// <summary>The clip that follows when this one ends; without one, the last pose stays.</summary>
    public string? Next { get; init; }

    /// <summary>Drives a value with a curve, whose time 0..1 spans the clip.</summary>
    public AnimationClip Track(Curve curve, Action<float> apply)
    {
        tracks.Add((curve, apply));
        return this;
    }

    /// <summary>Calls <paramref name="raise"/> each time the clip passes <paramref name="seconds"/>.</summary>
    public AnimationClip Event(float seconds, Action raise)
    {
        events.Add((Math.Clamp(seconds, 0, length), raise));
        events.SortStably(static (a, b) => a.Time > b.Time);
        return this;
    }

    internal int EventCount => events.Count;

    internal (float Time, Action Raise) EventAt(int index) => events[index];

    internal void Pose(float seconds)
    {
        foreach (var (curve, apply) in tracks)
            apply(curve.Evaluate(length > 0 ? seconds / length : 1));
    }
}
