using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>One stored layout of a rectangle.</summary>
public class Element
{
    /// <summary>Whether this layout is applied at all.</summary>
    public bool useCurrentSetup;
    /// <summary>Margins from the anchors, in canvas units.</summary>
    public float Left, Top, Right, Bottom;
    /// <summary>Anchors, as fractions of the parent.</summary>
    public Vector2 Min, Max;
    public Vector2 Pivot;

    public void Capture(UiRect rect)
    {
        (Min, Max, Pivot) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        (Left, Bottom, Right, Top) = (rect.OffsetMin.X, rect.OffsetMin.Y, -rect.OffsetMax.X, -rect.OffsetMax.Y);
    }
}

public sealed class TabElement : Element;

public sealed class WideElement : Element;

public sealed class UltraWideElement : Element;
