using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>The ring that marks a new rank: each time it shows, it swells and fades from the badge, then goes away.</summary>
public sealed class RankRing : Component
{
    public required LayoutTween tween;

    /// <summary>Real seconds of the swell, and how many times its size the ring ends.</summary>
    public float time = 1.2f, growth = 1.6f;

    protected override void OnEnable()
    {
        tween.Cancel();
        (tween.Scale, tween.Alpha) = (1, 1);
        tween.Animate(time, () => (tween.Scale, tween.Alpha) = (growth, 0), () => Owner.Active = false);
    }
}
