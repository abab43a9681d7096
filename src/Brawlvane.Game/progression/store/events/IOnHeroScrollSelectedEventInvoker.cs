/*
 * Lets a caller announce the staged hero without knowing who listens.
 */
namespace Brawlvane.Progression;

public interface IOnHeroScrollSelectedEventInvoker
{
    void OnHeroScrollSelectedInvoke(HeroType hero);
}
