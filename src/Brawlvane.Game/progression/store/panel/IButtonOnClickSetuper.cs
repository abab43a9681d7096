/*
 * Wires the buy click; HeroStore calls it only for unowned heroes.
 */
namespace Brawlvane.Progression;

public interface IButtonOnClickSetuper
{
    void Setup(HeroBuyingType buyingType, HeroType hero);
}
