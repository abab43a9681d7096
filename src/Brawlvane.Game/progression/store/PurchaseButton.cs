using Brawlvane.Services.Store;

namespace Brawlvane.Progression;

/// <summary>
/// A button that buys one product. Only the button that asked grants the purchase when the store reports it, so two
/// panels that sell the same product never grant it twice; a cancelled purchase grants nothing.
/// </summary>
public sealed class PurchaseButton : Component
{
    public required string productId;

    /// <summary>Grants what the product stands for.</summary>
    public required Action<Purchase> grant;

    /// <summary>Runs in place of the purchase when the game is offline.</summary>
    public Action? offline;

    private IStoreProvider? store;
    private bool waiting;

    protected override void OnCreate()
    {
        store = StoreProducts.Store;
        if (store is null)
            return;
        store.Purchased += Completed;
        store.PurchaseFailed += Failed;
    }

    protected override void OnDestroy()
    {
        if (store is null)
            return;
        store.Purchased -= Completed;
        store.PurchaseFailed -= Failed;
    }

    public void Buy()
    {
        if (store is null)
            return;
        if (!GlobalController.Exists || !GlobalController.instance.hasInet)
        {
            offline?.Invoke();
            return;
        }
        waiting = true;
        store.Buy(productId);
    }

    private void Completed(Purchase purchase)
    {
        if (!waiting || purchase.ProductId != productId)
            return;
        waiting = false;
        grant(purchase);
        // Money spent in the game makes the roulette's rare prizes likelier for a while.
        Flopnik.Roulette.RouletteModManager.Instance?.OnDonate();
        store!.Confirm(purchase.TransactionId);
    }

    private void Failed(string product, string why)
    {
        if (product == productId)
            waiting = false;
    }
}
