namespace Brawlvane.Progression;

/// <summary>Unlocks a hero for a number of rewarded videos, counted in the main save one reward at a time.</summary>
public sealed class BuyHeroAds(Settings settings, IHeroUnlockEventInvoker unlocker, IButtonViewSetuper view)
    : BuyHeroBase(settings, unlocker)
{
    public override void BuyHero(HeroType hero)
    {
        SaveFile.Instance.Load();
        var price = Settings.heroStoreData.CardOf(hero).priceAds;
        if (StoreButtonsView.WatchedVideos(hero) >= price)
        {
            UnlockMethod(hero);
            return;
        }
        // Without a video the ads open their no-internet notice and the count stays.
        AdsModel.Instance?.ShowVideoForReward(() => SaveOneAds(hero));
    }

    /// <summary>The reward of one video; the last one unlocks the hero, which counts as no purchase.</summary>
    public void SaveOneAds(HeroType hero)
    {
        var save = SaveFile.Instance;
        save.Load();
        var watched = save.heroSaveSettings.keysAdsWathced[hero] = StoreButtonsView.WatchedVideos(hero) + 1;
        save.Save();
        var card = Settings.heroStoreData.CardOf(hero);
        view.SetupButtonView(card);
        if (watched == card.priceAds)
            Unlocker.OnUnlockHeroInvoke(hero);
    }
}
