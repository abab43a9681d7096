/*
 * Places the buy buttons of an unowned hero, before their clicks are wired.
 */
namespace Brawlvane.Progression;

public interface IButtonPositionController
{
    void ChangePosition(HeroBuyingType buyingType);
}
