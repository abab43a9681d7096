using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>A finger that shows a swipe over a pad: it keeps above the pad wherever the pad goes, and shows while it swipes.</summary>
public sealed class HandleAnimFollow : Component
{
    /// <summary>The name of the swiping clip.</summary>
    public const string Swipe = "FingerSwype";

    public required UiRect toFollow;
    public required Animator anim;
    public required Image thisImage;
    public Color startColor;

    protected override void OnStart() => startColor = thisImage.Color;

    protected override void OnFrame()
    {
        if (!toFollow.Owner.ActiveInScene || !anim.Owner.ActiveInScene)
            return;
        var rect = thisImage.Rect;
        rect.Owner.Transform.Position = new(toFollow.ScreenPoint(Anchor.Center).X, rect.Owner.Transform.Position.Y);
        thisImage.Color = anim.Current?.Name == Swipe ? Color.White : startColor;
    }
}
