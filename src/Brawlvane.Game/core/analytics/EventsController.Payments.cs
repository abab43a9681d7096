namespace Brawlvane.Core;

// Real-money payments: the shop, the packs and the mini bank.
public sealed partial class EventsController
{
    /// <summary>Every product id starts with the store's prefix, which the product names leave out.</summary>
    public const int ProductPrefixLength = 19;

    public void LogIAP(string trans, string purchaseId, decimal price, string currency) =>
        Payment(trans, purchaseId, price, currency, "IAP");

    public void LogBuyOffer(string trans, string purchaseId, decimal price, string currency) =>
        Payment(trans, purchaseId, price, currency, "Offer");

    public void LogBuyMinibank(string trans, string purchaseId, decimal price, string currency) =>
        Payment(trans, purchaseId, price, currency, "Minibank");

    /// <summary>The product name of a payment, such as "brawlvane.souls1 IAP".</summary>
    public static string ProductName(string purchaseId, string kind) =>
        (purchaseId.Length > ProductPrefixLength ? purchaseId[ProductPrefixLength..] : purchaseId) + " " + kind;

    private void Payment(string trans, string purchaseId, decimal price, string currency, string kind)
    {
        Service.RealPayment(trans, (float)price, ProductName(purchaseId, kind), currency);
        Attribution(each => each.LogIAP(purchaseId, price, currency, kind));
    }
}

