/*
 * Fills in the shown hero's card details, whether or not it is owned.
 */
namespace Brawlvane.Progression;

public interface IButtonViewSetuper
{
    void SetupButtonView(HeroCard card);
}
