namespace Brawlvane.Meta;

/// <summary>
/// Whether a timed gift is ready: a whole wait, less one second, has passed since the last one. Times are ticks; a
/// gift never given (0) is ready, and so is one whose last time lies after the current time, as when the clock moved back.
/// </summary>
public sealed class RewardReadiness
{
    public enum TimeType
    {
        InMinutes = 0,
        InHours = 1,
    }

    public bool isReady(long TimeToCheck, ulong lastTime, float timeToNext, TimeType timeType, Action? OnReadyCallback)
    {
        var left = (timeToNext * UnitOf((int)timeType) - ElapsedMs(TimeToCheck, lastTime)) / 1000 - 1;
        if (left >= 0)
            return false;
        OnReadyCallback?.Invoke();
        return true;
    }

    /// <summary>Milliseconds of a wait's unit: hours for <see cref="TimeType.InHours"/>, minutes for anything else.</summary>
    public static float UnitOf(int timeType) => timeType == (int)TimeType.InHours ? 3_600_000 : 60_000;

    /// <summary>Whole milliseconds since the last time; an earlier current time wraps round to an enormous span.</summary>
    public static float ElapsedMs(long now, ulong lastTime) => unchecked((ulong)now - lastTime) / 10_000;
}
