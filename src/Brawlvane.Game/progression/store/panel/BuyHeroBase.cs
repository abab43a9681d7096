using Brawlvane.Meta;
using Flopnik.Roulette;

namespace Brawlvane.Progression;

/// <summary>What the coin, soul and video buyers share: the unlock and the counting of a purchase.</summary>
public abstract class BuyHeroBase(Settings settings, IHeroUnlockEventInvoker unlocker) : IBuyHero
{
    protected Settings Settings => settings;

    protected IHeroUnlockEventInvoker Unlocker => unlocker;

    public virtual void BuyHero(HeroType hero) => UnlockMethod(hero);

    /// <summary>Unlocks the hero and counts a purchase.</summary>
    protected void UnlockMethod(HeroType hero)
    {
        unlocker.OnUnlockHeroInvoke(hero);
        CountPurchase(hero);
    }

    /// <summary>
    /// Spends a price from a balance and unlocks the hero; a balance equal to the price is enough. A shortfall sounds,
    /// opens the mini bank and spends nothing.
    /// </summary>
    protected void Pay<TWallet>(HeroType hero, int price, int balance, Action shortfall, Action<TWallet> spend)
        where TWallet : Wallet
    {
        var wallet = Scenes.Find<TWallet>();
        if (balance < price || wallet is null)
        {
            shortfall();
            MiniBank.instance?.OpenBanner();
            return;
        }
        RouletteModManager.instance?.OnPurchaseCharacter();
        spend(wallet);
        UnlockMethod(hero);
        wallet.ShowBalance();
    }

    /// <summary>The statistics of a hero bought or earned by a share.</summary>
    public static void CountPurchase(HeroType hero)
    {
        if (AnalyticsModuleManager.instance is not null)
        {
            EventsController.instance?.LogPurchaseCharacter(hero.ToString());
            EventsController.instance?.IncrementCharacters();
        }
        DailyQuestData.Instance.AddStatistic(DailyStatName.buyChar, 1);
        BackendStats.instance?.IncrementLocalStat(StatName.skinsBought, 1, true);
        BackendStats.instance?.ShowNewAchievements();
    }
}
