using Brawlvane.Engine.UI;
using Brawlvane.Services.Store;

namespace Brawlvane.Progression;

/// <summary>The cards of the things sold for real money, which the shop and the mini bank share.</summary>
public static class ShopCards
{
    /// <summary>A card of a soul product: the souls it gives, that it gives only those, and its store price.</summary>
    public static Button Souls(string key, Action<Purchase> grant, Action? offline)
    {
        var id = StoreProducts.Id(key);
        var souls = StoreProducts.Payout(id).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Card(key, id, grant, offline, Look.Soul, new(230, 360),
            Kit.Picture(Icon.Soul, 96),
            Kit.Caption(souls, 56, Palette.Cyan).Sized(200, 72),
            Kit.Caption("SOULS ONLY", 28, Palette.Lilac).Sized(200, 36));
    }

    /// <summary>A card with the given contents and a price button under them; the button and the card both buy.</summary>
    public static Button Card(string key, string productId, Action<Purchase> grant, Action? offline, Look look,
        Vector2 size, params ReadOnlySpan<Component> contents)
    {
        var product = StoreProducts.Find(productId);
        var price = Kit.Button($"Buy-{key}", product is null ? "—" : $"{product.Price} {product.Currency}", look).Sized(200, 88);
        var card = Kit.Card($"Card-{key}", contents).Sized(size.X, size.Y);
        card.With(price);
        var purchase = card.Owner.Add(new PurchaseButton { productId = productId, grant = grant, offline = offline });
        price.Clicked += purchase.Buy;
        card.Clicked += purchase.Buy;
        return card;
    }
}
