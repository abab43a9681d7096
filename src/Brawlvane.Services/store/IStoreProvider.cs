namespace Brawlvane.Services.Store;

/// <summary>
/// Something the store sells. <see cref="Payout"/> is what a soul product gives; <see cref="Lasting"/> products are
/// bought once and given back after a reinstall, the others are used up when granted.
/// </summary>
public sealed record Product(string Id, string Title, string Price, string Currency, decimal Payout, bool Lasting);

/// <summary>A completed purchase, as the store reports it.</summary>
public sealed record Purchase(string TransactionId, string ProductId, string Price, string Currency);

/// <summary>
/// Sells the game's products. Its events come on the thread that drives it, never from inside the call that caused
/// them.
/// </summary>
public interface IStoreProvider
{
    /// <summary>A purchase completed now, or one of an earlier run that <see cref="Restore"/> reports again.</summary>
    event Action<Purchase>? Purchased;

    /// <summary>A purchase did not complete: the product's id and why, such as "Cancelled".</summary>
    event Action<string, string>? PurchaseFailed;

    IReadOnlyList<Product> Products { get; }

    void Buy(string productId);

    /// <summary>
    /// Reports again each purchase whose goods the game may have lost: every lasting one, and the used-up ones that
    /// were never confirmed.
    /// </summary>
    void Restore();

    /// <summary>The game has granted the purchase, so a used-up product is not reported again.</summary>
    void Confirm(string transactionId);
}
