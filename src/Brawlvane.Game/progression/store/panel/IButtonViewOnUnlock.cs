/*
 * HeroStore casts its IButtonViewSetuper to this, so one object must implement both.
 */
namespace Brawlvane.Progression;

public interface IButtonViewOnUnlock
{
    void SetupButtonViewOnUnlock(HeroBuyingType buyingType);
}
