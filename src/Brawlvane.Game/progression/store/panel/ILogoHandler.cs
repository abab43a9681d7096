/*
 * Shows the hero's name; HeroStore calls it once per change of hero.
 */
namespace Brawlvane.Progression;

public interface ILogoHandler
{
    void SetName(HeroCard card);
}
