namespace Brawlvane.Engine.Animation;

/// <summary>A point of a curve. <paramref name="Slope"/> is in value per time; the default eases in and out.</summary>
public readonly record struct CurveKey(float Time, float Value, float Slope = 0);

/// <summary>A value over time, passing smoothly through its keys, which are given in order.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public static readonly Curve Linear = new(new(0, 0, 1), new(1, 1, 1));
    public static readonly Curve EaseInOut = new(new(0, 0), new(1, 1));
    /// <summary>Swings a little past the end and settles, for things that pop up.</summary>
    public static readonly Curve Overshoot = new(new(0, 0, 4.7f), new(1, 1));

    /// <summary>Whether the curve repeats; otherwise it keeps its first and last value beyond its ends.</summary>
    public bool Loops { get; init; }
    public float Duration => keys[^1].Time;

    /// <summary>The keys in order, for whoever acts at each of them.</summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The curve that eases through values spread evenly over the time 0..1.</summary>
    public static Curve Through(params float[] values) =>
        new([.. values.Select((value, i) => new CurveKey(i / Math.Max(1f, values.Length - 1), value))]);

    public float Evaluate(float time)
    {
        var (start, span) = (keys[0].Time, Duration - keys[0].Time);
        if (Loops && span > 0)
            time -= MathF.Floor((time - start) / span) * span;
        if (time <= start)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var length = to.Time - from.Time;
        var t = (time - from.Time) / length;
        var eased = float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t));
        return eased + length * t * (1 - t) * (from.Slope * (1 - t) - to.Slope * t);
    }
}
