/*
 * Turns counted wins and spins into a weight for the draw.
 */
namespace Brawlvane.Meta.OlderRoulette;

public interface IChance
{
    float Chance(int goods, int tries);
}
