using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// A finger that shows a swipe over a pad: its holder keeps above the pad wherever the pad goes, and the finger is
/// bright while it swipes and faint while it rests.
/// </summary>
public sealed class HandleAnimFollow : Component
{
    /// <summary>The name of the swiping clip.</summary>
    public const string Swipe = "FingerSwype";

    /// <summary>A finger on <paramref name="canvas"/> that swipes to and fro over <paramref name="pad"/>, at the pad's height.</summary>
    public static HandleAnimFollow Build(Canvas canvas, UiRect pad)
    {
        var holder = UiRect.Create("SwipeHint").Sized(300, 160).At(Anchor.BottomLeft, 0, 60 + 270 / 2f);
        var hand = Kit.Picture("Finger", "ui/tutorial#hand").Sized(96, 112);
        hand.CatchesPointer = false;
        hand.Color = Color.White.WithAlpha(0.55f);
        holder.With(hand).In(canvas);
        var swipe = new AnimationClip(Swipe, 0.9f) { Next = "Rest" }
            .Track(Curve.EaseInOut, t => hand.Rect.AnchoredPosition = new(-90 + 180 * t, 0));
        var rest = new AnimationClip("Rest", 0.5f) { Next = Swipe }
            .Track(Curve.Linear, t => hand.Rect.AnchoredPosition = new(90 - 180 * t, 0));
        var anim = hand.Owner.Add(new Animator { realTime = true }).Add(swipe).Add(rest);
        return holder.Owner.Add(new HandleAnimFollow { toFollow = pad, anim = anim, thisImage = hand });
    }

    public required UiRect toFollow;
    public required Animator anim;
    public required Image thisImage;
    public Color startColor;

    protected override void OnStart() => startColor = thisImage.Color;

    protected override void OnFrame()
    {
        if (!toFollow.Owner.ActiveInScene || !anim.Owner.ActiveInScene)
            return;
        Transform.Position = new(toFollow.ScreenPoint(Anchor.Center).X, Transform.Position.Y);
        thisImage.Color = anim.Current?.Name == Swipe ? Color.White : startColor;
    }
}
