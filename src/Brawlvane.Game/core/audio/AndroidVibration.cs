namespace Brawlvane.Core;

/// <summary>
/// The game's haptic cues. A desktop has no vibrator, so they are accepted and do nothing. Callers test the player's vibration
/// switch themselves.
/// </summary>
public static class AndroidVibration
{
    public static void Vibrate() { }

    public static void Vibrate(long milliseconds) { }

    /// <param name="pattern">Pauses and pulses in turn, in milliseconds, beginning with a pause.</param>
    /// <param name="repeat">The index from which the pattern repeats; -1 plays it once.</param>
    public static void Vibrate(long[] pattern, int repeat) { }

    public static void Cancel() { }

    /// <summary>Always true: the device is not asked.</summary>
    public static bool HasVibrator() => true;

    /// <summary>Always true: the device is not asked.</summary>
    public static bool isAndroid() => true;
}
