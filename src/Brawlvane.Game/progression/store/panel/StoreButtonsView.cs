using System.Globalization;

namespace Brawlvane.Progression;

/// <summary>Writes the prices on the buttons of the shown hero, and the progress of the videos towards it.</summary>
public sealed class StoreButtonsView(HeroStore.StoreSettings store, ISwitcher switcher) : IButtonViewSetuper, IButtonViewOnUnlock
{
    public void SetupButtonView(HeroCard card)
    {
        switch (card.buyingType)
        {
            case HeroBuyingType.Coins:
                store.buttonCoinsText.Text = Number(card._priceCoins);
                break;
            case HeroBuyingType.Souls or HeroBuyingType.SoulsAndRoulette:
                store.buttonSoulsText.Text = Number(card._priceSouls);
                break;
            case HeroBuyingType.CoinsAndSouls:
                store.buttonCoinsText.Text = Number(card._priceCoins);
                store.buttonSoulsText.Text = Number(card._priceSouls);
                break;
            case HeroBuyingType.Ads:
                SaveFile.Instance.Load();
                var watched = WatchedVideos(card.hero);
                store.buttonAdsText.Text = $"{Number(watched)}/{Number(card.priceAds)}";
                store.buttonAdsFieldBarImage.FillAmount = card.priceAds > 0 ? (float)watched / card.priceAds : 1;
                break;
            case HeroBuyingType.PremiumSubscription:
                store.premiumText.Text = PackName(ShopTuning.Current.PackHolding(card.hero));
                break;
        }
    }

    public void SetupButtonViewOnUnlock(HeroBuyingType buyingType) => switcher.SwitchButtonsInStore(buyingType, true);

    /// <summary>Videos watched towards a hero, as the main save holds them.</summary>
    public static int WatchedVideos(HeroType hero) => SaveFile.Instance.heroSaveSettings.keysAdsWathced.GetValueOrDefault(hero);

    /// <summary>What the premium badge says of the pack that holds its hero.</summary>
    public static string PackName(PackType? pack) => pack == PackType.Starter ? "IN THE STARTER PACK" : "IN THE MASTER PACK";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
