namespace Brawlvane.Meta.OlderRoulette;

/// <summary>
/// A prize's or a group's chance in the earlier roulette: it grows with every spin that misses it, and is 0 once it has
/// won <see cref="max"/> times in a window of <see cref="length"/> spins.
/// </summary>
public abstract class ChanceBase : IChance
{
    /// <summary>Wins allowed in a window.</summary>
    public float max;

    /// <summary>The exponent of the remaining wins.</summary>
    public float k = 1;

    /// <summary>Spins in a window.</summary>
    public int length = 5;
    public float percent;

    /// <summary>This slice of the draw, set when the table is checked.</summary>
    public float rangeFrom, rangeTo;

    public virtual float Chance(int goods, int tries)
    {
        var left = max - goods;
        return left / (length - tries) * (float)Math.Pow(left, k);
    }
}
