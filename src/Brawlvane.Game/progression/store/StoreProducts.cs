using System.Globalization;
using Brawlvane.Services.Store;

namespace Brawlvane.Progression;

/// <summary>The game's products by their short keys, such as "souls1", and what a purchase of one reports.</summary>
public static class StoreProducts
{
    public static IStoreProvider? Store => Runtime.Current.Services.TryResolve<IStoreProvider>();

    public static string Id(string key) => $"{Content.Config<string>("applicationId")}.{key}";

    public static Product? Find(string productId) => Store?.Products.FirstOrDefault(product => product.Id == productId);

    /// <summary>What a product gives, as a whole number: the souls of a soul product.</summary>
    public static int Payout(string productId) => (int)(Find(productId)?.Payout ?? 0);

    /// <summary>The purchase's price as a number, for the reports; 0 when the store gave none that reads.</summary>
    public static decimal Price(Purchase purchase) =>
        decimal.TryParse(purchase.Price, NumberStyles.Number, CultureInfo.InvariantCulture, out var price) ? price : 0;
}
