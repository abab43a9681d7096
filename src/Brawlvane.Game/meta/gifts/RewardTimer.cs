using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>
/// Counts down to a timed gift on its owner, writing hours, minutes and seconds into a label once a second, and calls
/// back when the wait is over, and once more a second later: every caller's callback re-evaluates its gifts, so a second
/// run does no harm. It keeps no handle: the owner stops it by stopping its routines.
/// </summary>
public sealed class RewardTimer
{
    public enum TimeType
    {
        InMinutes = 0,
        InHours = 1,
    }

    public void StartTimer(Component behaviour, long serverTime, ulong lastGiftTime, float timeToNext, TimeType timeType,
        Label? TextForTimer, Action? OnEnd) =>
        behaviour.StartRoutine(Countdown(serverTime, lastGiftTime, timeToNext, timeType, TextForTimer, OnEnd));

    /// <summary>The label's text for the seconds left, with at least two digits a number.</summary>
    public static string Format(float secondsLeft)
    {
        var hours = (int)secondsLeft / 3600;
        var rest = (int)(secondsLeft - hours * 3600);
        return $"{hours:00}:{rest / 60:00}:{rest % 60:00}";
    }

    private static IEnumerable<Wait> Countdown(long now, ulong last, float timeToNext, TimeType type, Label? label, Action? onEnd)
    {
        var secondsLeft = (timeToNext * RewardReadiness.UnitOf((int)type) - RewardReadiness.ElapsedMs(now, last)) / 1000;
        var seconds = (int)MathF.Round(secondsLeft, MidpointRounding.ToEven);
        for (var i = 0; i <= seconds;)
        {
            secondsLeft--;
            if (label is not null && i <= seconds - 1)
                label.Text = Format(secondsLeft);
            yield return Wait.Seconds(1);
            i++;
            if (i >= seconds)
                onEnd?.Invoke();
        }
    }
}
