/*
 * Captures the hero in a click handler for each button that its buying type uses, replacing the
 * handlers wired for an earlier hero. A button keeps the last hero wired to it, so this has to run
 * again whenever another hero is shown. Types without a case, such as Roulette, leave every button
 * as it was.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>Points a locked hero's buttons at the buyer or share maker of its buying type.</summary>
public sealed class ButtonsOnClickController(HeroStore.StoreSettings store, BuyHeroCoins coins, BuyHeroSouls souls,
    BuyHeroAds ads, InstagramShare instagram, FacebookShare facebook) : IButtonOnClickSetuper
{
    public void Setup(HeroBuyingType buyingType, HeroType hero)
    {
        switch (buyingType)
        {
            case HeroBuyingType.Coins:
                Wire(store.coins, () => coins.BuyHero(hero));
                break;
            // Only the souls button is wired for the pair; the roulette button keeps its own
            // handlers.
            case HeroBuyingType.Souls or HeroBuyingType.SoulsAndRoulette:
                Wire(store.souls, () => souls.BuyHero(hero));
                break;
            case HeroBuyingType.CoinsAndSouls:
                Wire(store.coins, () => coins.BuyHero(hero));
                Wire(store.souls, () => souls.BuyHero(hero));
                break;
            case HeroBuyingType.Ads:
                Wire(store.ads, () => ads.BuyHero(hero));
                break;
            case HeroBuyingType.Instagramm:
                Wire(store.instagramm, () => instagram.CreateShare(hero));
                break;
            case HeroBuyingType.Facebook:
                Wire(store.facebook, () => facebook.CreateShare(hero));
                break;
        }
    }

    /// <summary>
    /// The heroes share these buttons, so without the removal one click would also act for the
    /// heroes wired before.
    /// </summary>
    private static void Wire(Button button, Action action)
    {
        button.RemoveListeners();
        button.Clicked += action;
    }
}
