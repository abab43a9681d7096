namespace Brawlvane.Core;

/// <summary>The look of the aim line.</summary>
public sealed class AimSettings
{
    /// <summary>Gap between the muzzle and the line, in world units.</summary>
    public required float margin;

    /// <summary>In world units.</summary>
    public required float width;

    /// <summary>The picture stretched along the line.</summary>
    public required string material;

    /// <summary>The line's colour at the muzzle end and at its far end.</summary>
    public required AimGradient color;
}

/// <summary>A colour that blends from one end of a line to the other.</summary>
public sealed class AimGradient
{
    public Color start = Color.White;
    public Color end = Color.White;
}
