using Brawlvane.Engine.UI;

namespace CustomMenu;

/// <summary>
/// A place the guide may point at, and what it tells the player to do there. The place counts while
/// <paramref name="shownBy"/>, the control in it, is on screen and usable (without one, while the place itself is) and
/// <paramref name="when"/> holds.
/// </summary>
public sealed record GuideTarget(UiRect target, string hint, UiRect? shownBy = null, Func<bool>? when = null)
{
    /// <summary>The first of the targets that is on screen now, if any.</summary>
    public static GuideTarget? Shown(List<GuideTarget> targets) => targets.Find(each => each.IsShown);

    private bool IsShown => (shownBy ?? target) is { IsDestroyed: false } shown && shown.Owner.ActiveInScene
        && shown.Owner.Get<Control>() is null or { IsUsable: true } && (when?.Invoke() ?? true);

    /// <summary>The target's box in the space of <paramref name="space"/>, whose pivot is the origin.</summary>
    public Rect In(UiRect space)
    {
        var screen = target.ScreenBounds;
        var (a, b) = (space.ToLocal(new(screen.X, screen.Y)), space.ToLocal(new(screen.X + screen.Width, screen.Y + screen.Height)));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
