using Brawlvane.Engine.UI;

namespace CustomMenu;

/// <summary>
/// A dim over everything but the first of its targets that is on screen: four shades and a rounded rim round a hole
/// that follows the target as it slides. The shades swallow every click that misses the hole; with no target on screen they cover all.
/// </summary>
public sealed class GuideSpotlight : Component
{
    public List<GuideTarget> targets = [];
    public required UiRect below, above, left, right;

    /// <summary>The hole's rounded rim, which takes no clicks; its picture shades this far round the hole.</summary>
    public required UiRect rim;
    public float rimWidth = 24;

    /// <summary>Canvas units of room round the target inside the hole.</summary>
    public float padding = 14;

    private UiRect? rect;

    protected override void OnLateFrame()
    {
        rect ??= Owner.Require<UiRect>();
        var all = rect.Bounds;
        var shown = GuideTarget.Shown(targets);
        rim.Owner.Active = shown is not null;
        var hole = shown?.In(rect) ?? new Rect(all.X, all.Y, 0, 0);
        var room = padding + rimWidth;
        var x0 = hole.X - room;
        var y0 = hole.Y - room;
        var x1 = hole.X + hole.Width + room;
        var y1 = hole.Y + hole.Height + room;
        Place(rim, x0, y0, x1, y1);
        (x0, y0) = (Math.Clamp(x0, all.X, all.X + all.Width), Math.Clamp(y0, all.Y, all.Y + all.Height));
        (x1, y1) = (Math.Clamp(x1, x0, all.X + all.Width), Math.Clamp(y1, y0, all.Y + all.Height));
        if (shown is null)
            (x0, y0, x1, y1) = (all.X, all.Y + all.Height, all.X, all.Y + all.Height);
        Place(below, all.X, all.Y, all.X + all.Width, y0);
        Place(above, all.X, y1, all.X + all.Width, all.Y + all.Height);
        Place(left, all.X, y0, x0, y1);
        Place(right, x1, y0, all.X + all.Width, y1);
    }

    private static void Place(UiRect shade, float x0, float y0, float x1, float y1)
    {
        shade.Size = new(x1 - x0, y1 - y0);
        shade.AnchoredPosition = new((x0 + x1) / 2, (y0 + y1) / 2);
    }
}
