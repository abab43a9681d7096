/*
 * Changes the passed counters in place; useZeroing lets a full window restart.
 */
namespace Brawlvane.Meta.OlderRoulette;

public interface IRouletteFormulaController
{
    void ModifyData(bool isIncrementTries, bool isIncrementGoods, bool useZeroing, int length, RouletteModFormulaData data);
}
