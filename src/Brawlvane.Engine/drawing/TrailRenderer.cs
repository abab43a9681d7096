using System.Runtime.InteropServices;

namespace Brawlvane.Engine;

/// <summary>A ribbon that starts at the object and runs back along its recent path.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>How far back the trail reaches, in scaled seconds.</summary>
    public float seconds = 0.2f;

    private readonly List<Vector2> points = [];
    private readonly List<float> times = [];

    protected override ReadOnlySpan<Vector2> Path => CollectionsMarshal.AsSpan(points);

    /// <summary>Forgets the path, for an object that is about to jump elsewhere.</summary>
    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateFrame()
    {
        while (times.Count > 0 && times[^1] < Time.Now - seconds)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
        if (points.Count > 0 && points[0] == Transform.Position)
            return;
        points.Insert(0, Transform.Position);
        times.Insert(0, Time.Now);
    }
}
