using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>
/// Shades an end of the strip of cards, with an arrow, while cards lie beyond it, so that the cut card at the window's
/// edge reads as more to come rather than as the screen running out.
/// </summary>
public sealed class StripEdges : Component
{
    public required Engine.UI.ScrollView view;
    public required UiGroup left, right;

    /// <summary>Canvas units of hidden strip over which a shade comes fully in.</summary>
    public float fullAt = 60;

    protected override void OnLateFrame()
    {
        var (content, window) = (view.Content, view.Rect.Width);
        var x = content.AnchoredPosition.X;
        left.Alpha = Math.Clamp(-x / fullAt, 0, 1);
        right.Alpha = Math.Clamp((content.Width + x - window) / fullAt, 0, 1);
    }

    /// <summary>The two shades over the ends of the cards of <paramref name="view"/>, from its top down <paramref name="height"/>.</summary>
    public static UiRect Build(Engine.UI.ScrollView view, float left, float top, float right, float height)
    {
        var edges = UiRect.Create("StripEdges").Between(new(0, 1), Vector2.One);
        edges.SetOffsets(new(left, -top - height), new(-right, -top));
        var (leftShade, rightShade) = (Shade("MoreLeft", Anchor.Left, Icon.Left), Shade("MoreRight", Anchor.Right, Icon.Right));
        edges.With(leftShade, rightShade);
        edges.Owner.Add(new StripEdges
        {
            view = view,
            left = leftShade.Owner.Add(new UiGroup { IgnoresPointer = true }),
            right = rightShade.Owner.Add(new UiGroup { IgnoresPointer = true }),
        });
        return edges;
    }

    private const float Width = 170;

    /// <summary>A shade along one side that darkens toward it, with an arrow that points out of the window.</summary>
    private static UiRect Shade(string name, Vector2 side, Icon arrow)
    {
        var fade = Kit.Picture("Fade", "ui/upgrades#edge-fade").Fill();
        fade.CatchesPointer = false;
        // The picture darkens toward its right; the left one is turned round.
        fade.Transform.LocalScale = new(side == Anchor.Left ? -1 : 1, 1);
        var sign = Kit.Picture(arrow, 72).At(side, side == Anchor.Left ? 16 : -16, 0);
        sign.CatchesPointer = false;
        sign.Owner.Add(new Combat.Pulse { amount = 0.1f, rate = 1.2f });
        return UiRect.Create(name).Along(side, Width).With(fade, sign);
    }
}
