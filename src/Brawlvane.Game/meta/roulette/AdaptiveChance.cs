namespace Flopnik.Roulette;

/// <summary>
/// The chance of a group or a prize: it grows with every spin that misses it, drops with every win, and is 0 once it has
/// won <c>max</c> times in the current window of <c>length</c> spins.
/// </summary>
public static class AdaptiveChance
{
    /// <summary>
    /// Counters beyond their window (a saved record from a longer window, or more wins than now allowed) are read as
    /// the nearest counters inside it, so that no chance is negative, infinite or not a number.
    /// </summary>
    public static float Of(float max, int length, float k, RouletteReward data)
    {
        var window = Math.Max(length, 1);
        var tries = Math.Clamp(data.tries, 0, window - 1);
        var left = Math.Clamp(max - data.goods, 0, Math.Max(max, 0));
        var chance = left / (window - tries) * (float)Math.Pow(left, Math.Max(k, 0));
        return float.IsFinite(chance) && chance > 0 ? chance : 0;
    }
}
