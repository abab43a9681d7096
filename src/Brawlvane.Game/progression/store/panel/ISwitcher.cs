/*
 * Chooses the visible buttons by buying type and ownership, before HeroStore positions them.
 */
namespace Brawlvane.Progression;

public interface ISwitcher
{
    void SwitchButtonsInStore(HeroBuyingType buyingType, bool isUnlocked);
}
