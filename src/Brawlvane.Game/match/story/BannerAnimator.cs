using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>Pops a banner of the story map open and shut, on real time so that it also moves in a paused game.</summary>
public sealed class BannerAnimator(LayoutTween tween)
{
    /// <summary>Real seconds of a pop.</summary>
    public float time = 0.3f;

    /// <summary>The scale that the banner pops from and shrinks to; it fades as well when that is above 0.</summary>
    public float fromScale;

    /// <summary>A pop is still running.</summary>
    public bool InTransition => tween.IsAnimating;

    public void Activate(Action? done = null)
    {
        tween.Owner.Active = true;
        tween.Cancel();
        (tween.Scale, tween.Alpha) = (fromScale, fromScale > 0 ? 0 : 1);
        tween.Animate(time, () => (tween.Scale, tween.Alpha) = (1, 1), done);
    }

    public void Deactivate(Action? done = null)
    {
        if (!tween.Owner.Active)
        {
            done?.Invoke();
            return;
        }
        tween.Cancel();
        tween.Animate(time, () => (tween.Scale, tween.Alpha) = (fromScale, fromScale > 0 ? 0 : 1), () =>
        {
            tween.Owner.Active = false;
            done?.Invoke();
        });
    }
}
