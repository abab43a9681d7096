using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>Turns the rays behind an offer's picture while its banner is on screen.</summary>
public sealed class ShineRotate : Component
{
    public required LayoutTween banner;
    public required Transform shine;

    /// <summary>
    /// Degrees turned each frame for every second of a physics step at normal speed, so the rays keep turning behind
    /// the one-more-chance offer, which pauses the game.
    /// </summary>
    public float shineSpeed = 20;

    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(Turn());
    }

    private IEnumerable<Wait> Turn()
    {
        while (banner.IsRunning)
        {
            shine.LocalRotation += shineSpeed * Time.BaseStepLength;
            yield return Wait.Frame;
        }
    }
}
