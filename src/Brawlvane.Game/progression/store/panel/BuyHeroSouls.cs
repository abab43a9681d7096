/*
 * Takes the soul price from the hero's card and leaves the balance check, spending and unlock to
 * Pay.
 */
namespace Brawlvane.Progression;

/// <summary>Buys a hero for souls, the coin buyer's twin.</summary>
public sealed class BuyHeroSouls(Settings settings, IHeroUnlockEventInvoker unlocker) : BuyHeroBase(settings, unlocker)
{
    public override void BuyHero(HeroType hero)
    {
        SaveFile.Instance.Load();
        var price = Settings.heroStoreData.CardOf(hero)._priceSouls;
        // With a price of 50, 49 souls end in the shortfall sound, while 50 souls get -50 added.
        Pay<SoulsHandler>(hero, price, PlayerGlobalSettings.Instance.souls, () => AudioManager.instance?.NoSouls(),
            wallet => wallet.AddSoulsAnimation(-price, true));
    }
}
