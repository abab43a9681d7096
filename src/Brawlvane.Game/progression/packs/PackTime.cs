using System.Globalization;
using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>Counts a pack's window down to its end in hours, minutes and seconds, by the clock.</summary>
public class PackTime : Component
{
    /// <summary>Hours of the window.</summary>
    public float lifeTime = 3;

    /// <summary>The countdown on the side button, and the same on the banner.</summary>
    public Label? timerText, bannerTimer;

    /// <summary>The window is open and counting.</summary>
    public bool isWaiting;

    /// <summary>Stops the countdown.</summary>
    public virtual void Abort()
    {
        StopAllRoutines();
        isWaiting = false;
    }

    /// <summary>
    /// Counts down from <paramref name="start"/> and runs <paramref name="endAction"/> when the window has passed. A start
    /// ahead of the clock, which was set back, ends the window at once.
    /// </summary>
    public void OnPackShow(DateTime start, Action endAction)
    {
        StopAllRoutines();
        isWaiting = true;
        StartRoutine(Countdown(start, endAction));
    }

    /// <summary>The whole seconds left of a window from <paramref name="start"/>; 0 once it has passed or if it lies ahead.</summary>
    public long SecondsLeft(DateTime start)
    {
        var now = Time.UtcNow;
        if (start > now)
            return 0;
        var left = start.AddHours(lifeTime) - now;
        return left <= TimeSpan.Zero ? 0 : (long)left.TotalSeconds;
    }

    private IEnumerable<Wait> Countdown(DateTime start, Action endAction)
    {
        var shown = -1L;
        for (var left = SecondsLeft(start); left > 0; left = SecondsLeft(start))
        {
            if (left != shown)
            {
                shown = left;
                var text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left / 3600, left % 3600 / 60, left % 60);
                timerText?.Text = text;
                bannerTimer?.Text = text;
            }
            yield return Wait.Frame;
        }
        isWaiting = false;
        endAction();
    }
}
