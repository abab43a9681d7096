/*
 * Lets a buyer announce an unlocked hero without knowing who listens.
 */
namespace Brawlvane.Progression;

public interface IHeroUnlockEventInvoker
{
    void OnUnlockHeroInvoke(HeroType hero);
}
