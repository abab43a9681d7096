/*
 * Redraws the wheel's cards around a prize that an exchange has rewritten.
 */
namespace Brawlvane.Meta.OlderRoulette;

public interface ISetupRewardedCard
{
    void SetupRewardedCard(Item prize);
}
