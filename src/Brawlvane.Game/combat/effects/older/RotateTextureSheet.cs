namespace Brawlvane.Combat;

/// <summary>
/// Turns an impact's particles to the surface that was struck; the spawner writes the normal first. No effect of ours
/// carries it: the spawner turns a whole impact to the normal, and its particles fly out along it.
/// </summary>
public sealed class RotateTextureSheet : Component
{
    public ParticleEmitter?[] systemWithSheet = [];

    /// <summary>The struck surface's direction.</summary>
    public Vector2 normal = Vector2.UnitY;

    public rotType type;

    /// <summary>The particles' start angle, in degrees, for a normal: 0 when it points up, growing as it tips left.</summary>
    public static float StartAngle(Vector2 normal, rotType type)
    {
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(normal.Normalized(), Vector2.UnitY), -1, 1)));
        if (type == rotType.type2)
            angle = -angle;
        return normal.X > 0 ? 360 - angle : angle;
    }

    protected override void OnEnable()
    {
        var angle = StartAngle(normal, type);
        foreach (var system in systemWithSheet)
            system?.rotation = angle;
    }

#pragma warning disable CS8981 // The name is all lower case, which the compiler would rather keep for keywords.
    public enum rotType
    {
        type1 = 0,
        type2 = 1,
    }
#pragma warning restore CS8981
}
