namespace Brawlvane.Combat;

/// <summary>The part of the world that the fight camera may show.</summary>
public sealed class ArenaBounds : Component
{
    public Rect area;

    /// <summary>The bounds of the arena that is loaded; null elsewhere.</summary>
    public static ArenaBounds? Current => Scenes.Find<ArenaBounds>();
}
