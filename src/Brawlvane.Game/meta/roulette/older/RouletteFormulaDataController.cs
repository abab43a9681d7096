namespace Brawlvane.Meta.OlderRoulette;

/// <summary>Keeps a window's counters: spins and wins, both back to 0 when the window is over.</summary>
public sealed class RouletteFormulaDataController : IRouletteFormulaController
{
    public void ModifyData(bool isIncrementTries, bool isIncrementGoods, bool useZeroing, int length, RouletteModFormulaData data)
    {
        if (isIncrementTries)
            data.tries++;
        if (isIncrementGoods)
            data.goods++;
        if (useZeroing && data.tries == length)
            (data.tries, data.goods) = (0, 0);
    }
}
