namespace Brawlvane.Combat;

/// <summary>
/// Keeps the whole view inside the arena's bounds, judged by the smoothed size, with the least displacement; only the
/// strip under the HUD may show above their top.
/// </summary>
public sealed class CameraConfiner : Component
{
    public Rect bounds;
    public required CameraSmoothZoom zoom;

    /// <summary>Seconds over which a displacement is taken up; 0 takes it at once.</summary>
    public float damping;

    /// <summary>Share of the view's height at its top that lies under the HUD, and may show beyond the bounds' top.</summary>
    public float topShare;

    private Vector2 previousDisplacement;

    public void Apply(ref CameraState state, float aspect, float dt)
    {
        var half = new Vector2(zoom.targetSize * aspect, zoom.targetSize);
        var at = state.position + state.correction;
        var top = bounds.Max.Y + 2 * half.Y * topShare;
        // A view taller than the bounds stands on their bottom: the floor matters more than the sky, which the walls
        // rise into.
        var y = top - bounds.Min.Y <= 2 * half.Y ? bounds.Min.Y + half.Y : Confine(at.Y, bounds.Min.Y, top, half.Y);
        var wanted = new Vector2(Confine(at.X, bounds.Min.X, bounds.Max.X, half.X), y) - at;
        var displacement = damping > 0 && dt > 0
            ? Vector2.Lerp(previousDisplacement, wanted, 1 - MathF.Exp(-dt / damping))
            : wanted;
        previousDisplacement = displacement;
        state.correction += displacement;
    }

    /// <summary>A view wider than the bounds stays centred on them.</summary>
    private static float Confine(float centre, float min, float max, float half) =>
        max - min <= 2 * half ? (min + max) / 2 : Math.Clamp(centre, min + half, max - half);
}
