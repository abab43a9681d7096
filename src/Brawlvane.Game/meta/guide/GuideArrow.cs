using Brawlvane.Engine.UI;

namespace CustomMenu;

/// <summary>
/// An arrow that bobs beside the first of its targets that is on screen, with a line of words that says what to do.
/// It catches no clicks, so the control it points at stays as easy to press as without it.
/// </summary>
public sealed class GuideArrow : Component
{
    public List<GuideTarget> targets = [];
    public required UiRect picture;
    public required Label hint;

    /// <summary>The way the arrow points, as a unit vector in canvas space (y up).</summary>
    public Vector2 direction = new(1, 0);

    /// <summary>Canvas units between the arrow's tip and its target's edge, and how far it bobs.</summary>
    public float gap = 12, bob = 14;

    /// <summary>Bobs a second, in real time, so that the arrow moves while the game is paused too.</summary>
    public float bobsPerSecond = 1.6f;

    /// <summary>An extra vertical offset, in canvas units.</summary>
    public float lift;

    private UiRect? rect;

    protected override void OnLateFrame()
    {
        rect ??= Owner.Require<UiRect>();
        var shown = GuideTarget.Shown(targets);
        picture.Owner.Active = shown is not null;
        hint.Owner.Active = shown is not null;
        if (shown is null || rect.Parent is not { } space)
            return;
        var box = shown.In(space);
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        var reach = MathF.Abs(direction.X) * box.Width / 2 + MathF.Abs(direction.Y) * box.Height / 2;
        var half = MathF.Abs(direction.X) * picture.Width / 2 + MathF.Abs(direction.Y) * picture.Height / 2;
        var swing = (MathF.Sin(Time.RealNow * bobsPerSecond * MathF.Tau) + 1) / 2 * bob;
        rect.AnchoredPosition = centre - direction * (reach + gap + half + swing) + new Vector2(0, lift);
        hint.Text = shown.hint;
    }
}
