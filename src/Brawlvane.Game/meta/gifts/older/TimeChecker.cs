using Brawlvane.Engine.UI;
using ZAVER.Daily;

namespace ZAVER.Managers;

/// <summary>The device's local time now, in ticks.</summary>
public class TimeChecker
{
    public long GetCurrentTime() => Brawlvane.Engine.Time.LocalNow.Ticks;

    /// <summary>Milliseconds since <paramref name="lastGiftTime"/>; an earlier clock wraps round to a very long time.</summary>
    protected float ElapsedMs(ulong lastGiftTime) => unchecked((ulong)GetCurrentTime() - lastGiftTime) / 10_000f;

    /// <summary>Seconds left of a wait of <paramref name="minutes"/> since <paramref name="lastGiftTime"/>; negative once it is over.</summary>
    public float SecondsLeft(ulong lastGiftTime, float minutes) => (minutes * 60 * 1000 - ElapsedMs(lastGiftTime)) / 1000;
}

/// <summary>A wait is over as soon as no time of it is left, without the second's margin of the menu's gifts.</summary>
public sealed class ReadinessChecker : TimeChecker
{
    public readonly TimeConverter converter = new();

    public bool IsReady(ulong lastGiftTime, float minutes) => SecondsLeft(lastGiftTime, minutes) < 0;
}

public sealed class TimeConverter
{
    public float MinutesToMilliseconds(float minutes) => minutes * 60 * 1000;

    public float MinutesToSeconds(float minutes) => minutes * 60;

    public float HoursToSeconds(float hours) => hours * 3600;

    public float HoursToMilliseconds(float hours) => hours * 3_600_000;
}

/// <summary>Stamps the record's times and moves its indexes; the panel itself never calls it.</summary>
public sealed class TimeEventRecorder(DailyAssetManager manager) : TimeChecker
{
    public void RecordDailyTime()
    {
        manager.asset.dailyLastGiftTime = (ulong)GetCurrentTime();
        manager.Save();
    }

    /// <summary>Moves to the next gift; from the last one, or from an index outside the list, back to the first.</summary>
    public void RecordDailyNextGiftID(int giftsLength)
    {
        var next = manager.asset.dailyNextGiftIndex;
        manager.asset.dailyNextGiftIndex = next < 0 || next >= giftsLength - 1 ? 0 : next + 1;
        manager.Save();
    }

    public void RecordRouletteTime()
    {
        manager.asset.rouletteLastGiftTime = (ulong)GetCurrentTime();
        manager.Save();
    }

    /// <summary>Climbs one wait, and stays on the last.</summary>
    public void RecordRouletteTimesIndex(int length)
    {
        var next = manager.asset.rouletteNextTimeIndex;
        if (next >= 0 && next < length - 1)
            manager.asset.rouletteNextTimeIndex = next + 1;
        manager.Save();
    }
}

/// <summary>The label that a countdown writes into.</summary>
public sealed class TimeVisualization
{
    public Label? TimeText;
}

/// <summary>Counts down to the end of a wait once a second, in game time, down to 00:00:00.</summary>
public class TimeManager : Component
{
    public TimeVisualization timeVisualization = new();
    public readonly ReadinessChecker checker = new();
    private Routine? routine;

    public void SetTimer(ulong lastGiftTime, float minutes)
    {
        StopRoutine(routine);
        routine = StartRoutine(Countdown(checker.SecondsLeft(lastGiftTime, minutes)));
    }

    private IEnumerable<Wait> Countdown(float secondsLeft)
    {
        var ticks = (int)MathF.Round(secondsLeft, MidpointRounding.ToEven);
        for (var tick = 0; tick <= ticks; tick++)
        {
            secondsLeft--;
            if (tick < ticks)
                timeVisualization.TimeText?.Text = Brawlvane.Meta.RewardTimer.Format(secondsLeft);
            yield return Wait.Seconds(1);
        }
    }
}

public sealed class DailyRewardChecker : TimeManager
{
    public bool IsDailyRewardReady(ulong lastGiftTime, float minutes) => checker.IsReady(lastGiftTime, minutes);
}

public sealed class RouletteChecker : TimeManager
{
    public bool IsRouletteReady(ulong lastGiftTime, float minutes) => checker.IsReady(lastGiftTime, minutes);
}

/// <summary>Stood on the second panel's objects beside the countdowns; it does nothing.</summary>
public sealed class Timer : Component;
