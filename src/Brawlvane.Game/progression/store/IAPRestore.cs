using Brawlvane.Services.Store;

namespace Brawlvane.Progression;

/// <summary>
/// Grants, as the game starts, the purchases that the store reports again: packs lost with a wiped save, and purchases
/// that completed but were never granted. Its grants go straight into the records; a pack already bought adds nothing.
/// It asks once the first start's wipe of a new player's records is done, hears only the answers to that, and then
/// removes itself: purchases made later are granted by the panel that sold them.
/// </summary>
public sealed class IAPRestore : Component
{
    public StarterAsset starterReward = ShopTuning.Current.starter;
    public MasterAsset masterReward = ShopTuning.Current.master;

    private IStoreProvider? store;
    private bool restoring;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    protected override void OnCreate()
    {
        store = StoreProducts.Store;
        store?.Purchased += Grant;
        Owner.KeepAcrossScenes();
    }

    protected override void OnStart() => StartRoutine(RestoreAfterTheWipe());

    protected override void OnDestroy() => store?.Purchased -= Grant;

    private IEnumerable<Wait> RestoreAfterTheWipe()
    {
        // The boot scene empties a new player's records at the end of its first frame.
        yield return Wait.EndOfFrame;
        yield return Wait.Frame;
        restoring = true;
        store?.Restore();
        // The store posts what it has again all at once, so whatever is posted after that is a new purchase.
        Runtime.Current.Post(() => restoring = false);
        yield return Wait.Until(() => !restoring);
        Owner.Destroy();
    }

    private void Grant(Purchase purchase)
    {
        if (!restoring)
            return;
        var id = purchase.ProductId;
        if (id == StoreProducts.Id("starter"))
            RestoreStarter();
        else if (id == StoreProducts.Id("master"))
            RestoreMaster();
        else if (id == StoreProducts.Id("premiumWeek"))
            BuyPremium(month: false);
        else if (id == StoreProducts.Id("premiumMonth"))
            BuyPremium(month: true);
        else if (ShopTuning.Current.shopSouls.Any(key => StoreProducts.Id(key) == id))
            BuySouls(id);
        else
            return;
        store!.Confirm(purchase.TransactionId);
    }

    public void RestoreStarter() =>
        RestorePack(PackType.Starter, starterReward.CoinsToBuy, starterReward.SoulsToBuy, heroes => StarterPack.Grant(starterReward, heroes));

    public void RestoreMaster() =>
        RestorePack(PackType.Master, masterReward.CoinsToBuy, masterReward.SoulsToBuy, heroes => MasterPack.Grant(masterReward, heroes));

    public void BuySouls(string productId)
    {
        Profile.souls += StoreProducts.Payout(productId);
        Profile.SaveToDefaultPath();
    }

    /// <summary>Counts from now, but keeps a period that ends later.</summary>
    public void BuyPremium(bool month) => PremiumPeriod.Restore(month ? PremiumPeriod.Month : PremiumPeriod.Week);

    private static void RestorePack(PackType type, int coins, int souls, Action<HeroSaveSettings> grantHeroes)
    {
        if (PackSaveAsset.Purchased(type))
            return;
        Profile.points += coins;
        Profile.souls += souls;
        PackSaveAsset.SetPurchased(type);
        grantHeroes(SaveFile.Instance.heroSaveSettings);
        SaveFile.Instance.Save();
    }
}
