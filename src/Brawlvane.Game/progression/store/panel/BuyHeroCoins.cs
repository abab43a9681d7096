namespace Brawlvane.Progression;

/// <summary>Buys a hero for coins; a player a coin short is sent to the mini bank and spends nothing.</summary>
public sealed class BuyHeroCoins(Settings settings, IHeroUnlockEventInvoker unlocker) : BuyHeroBase(settings, unlocker)
{
    /// <summary>The first-visit guide ends at this step; until then the guide's buy is reported.</summary>
    private const int GuideEnd = 4;

    public override void BuyHero(HeroType hero)
    {
        if (PlayerGlobalSettings.Instance.customMenu <= GuideEnd)
            EventsController.instance?.LogTutorialStep(14);
        SaveFile.Instance.Load();
        var price = Settings.heroStoreData.CardOf(hero)._priceCoins;
        Pay<CoinsHandler>(hero, price, PlayerGlobalSettings.Instance.points, () => AudioManager.instance?.NoCoins(),
            wallet => wallet.AddCoinsAnimation(-price, true, true));
    }
}
