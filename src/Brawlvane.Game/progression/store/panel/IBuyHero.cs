/*
 * Starts a purchase, which may end without an unlock when the balance falls short.
 */
namespace Brawlvane.Progression;

public interface IBuyHero
{
    void BuyHero(HeroType hero);
}
