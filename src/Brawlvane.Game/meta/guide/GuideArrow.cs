using Brawlvane.Engine.UI;

namespace CustomMenu;

/// <summary>
/// An arrow that bobs beside the first of its targets that is on screen, with a line of words on a plate that says
/// what to do. It catches no clicks, so the control it points at stays as easy to press as without it.
/// </summary>
public sealed class GuideArrow : Component
{
    public List<GuideTarget> targets = [];
    public required UiRect picture;

    /// <summary>The words, and the plate that they sit on, which has the words' width.</summary>
    public required Label hint;
    public required UiRect plate;

    /// <summary>The way the arrow points, as a unit vector in canvas space (y up).</summary>
    public Vector2 direction = new(1, 0);

    /// <summary>Canvas units between the arrow's tip and its target's edge, and how far it bobs.</summary>
    public float gap = 12, bob = 14;

    /// <summary>Bobs a second, in real time, so that the arrow moves while the game is paused too.</summary>
    public float bobsPerSecond = 1.6f;

    /// <summary>
    /// Canvas units between the target's lower or upper edge and the plate, which then stands under or over the target;
    /// without either the plate stands behind the arrow.
    /// </summary>
    public float? below, above;

    /// <summary>An extra vertical offset of the arrow, in canvas units.</summary>
    public float lift;

    private const float PlateMargin = 32, Spacing = 16;

    private UiRect? rect;

    protected override void OnLateFrame()
    {
        rect ??= Owner.Require<UiRect>();
        var shown = GuideTarget.Shown(targets);
        picture.Owner.Active = shown is not null;
        plate.Owner.Active = shown is not null && shown.hint.Length > 0;
        if (shown is null)
            return;
        var box = shown.In(rect);
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        var swing = (MathF.Sin(Time.RealNow * bobsPerSecond * MathF.Tau) + 1) / 2 * bob;
        var tip = centre - direction * (Along(box.Width, box.Height) + gap + swing);
        var arrow = tip - direction * Along(picture.Width, picture.Height) + new Vector2(0, lift);
        picture.AnchoredPosition = arrow;

        hint.Text = shown.hint;
        plate.Size = new(hint.TextExtent.X + 2 * PlateMargin, plate.Size.Y);
        plate.AnchoredPosition = below is { } under ? new(centre.X, box.Y - under - plate.Size.Y / 2)
            : above is { } over ? new(centre.X, box.Y + box.Height + over + plate.Size.Y / 2)
            // Behind the arrow, and still when it bobs, so that the words hold still.
            : tip - direction * (bob + 2 * Along(picture.Width, picture.Height) + Spacing + Along(plate.Size.X, plate.Size.Y))
                + direction * swing;
        // Over or under a target at the edge, the plate moves in until the words are all on the screen.
        var room = MathF.Max(0, (rect.Width - plate.Size.X) / 2 - PlateMargin);
        plate.AnchoredPosition = plate.AnchoredPosition with { X = Math.Clamp(plate.AnchoredPosition.X, -room, room) };
    }

    /// <summary>Half of a box's length along the arrow.</summary>
    private float Along(float width, float height) => (MathF.Abs(direction.X) * width + MathF.Abs(direction.Y) * height) / 2;
}
