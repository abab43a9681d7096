namespace Brawlvane.Core;

/// <summary>The look of the aim line.</summary>
public sealed class AimSettings
{
    /// <summary>Gap between the muzzle and the line, in world units.</summary>
    public required float margin;

    /// <summary>In world units.</summary>
    public required float width;

    // TODO: add the line's material and colour gradient when guns draw it.
}
