namespace Brawlvane.Combat;

/// <summary>The fight camera's zoom limits: at most the arena's width in view, at least half of that.</summary>
public sealed class CameraSize : Component
{
    public required Camera cam;

    /// <summary>Half the arena's width; the widest view shows twice this.</summary>
    public float levelWidth = 36;

    /// <summary>Lets the closest view come nearer than half the widest.</summary>
    public float minMaxDelta;

    /// <summary>Screens at most this wide for their height are tablets, which start at <see cref="iPadSize"/>.</summary>
    public float iPadRatio = 1.5f;
    public float iPadSize = 16;
    public float otherSize = 14;

    public float MaxSize => levelWidth * Screen.Height / MathF.Max(1, Screen.Width);

    public float MinSize => MaxSize * 0.5f - minMaxDelta;

    public float StartSize() => Screen.Aspect <= iPadRatio ? iPadSize : otherSize;

    public float GetMinSize() => levelWidth * Screen.Height / MathF.Max(1, Screen.Width) - minMaxDelta;

    public float GetCurrentSize() => cam.size;

    public float GetCurrentWidth() => cam.size * Screen.Aspect;

    public float GetAvgSize() => (MaxSize + MinSize) / 2;
}
