/*
 * Sells the catalogue's products through one confirm-or-cancel sheet. Buy opens the sheet, Close
 * ends it, and a confirmed purchase goes into the ledger before Purchased reports it. Confirm then
 * marks it granted by its transaction id; until that happens, Restore reports the purchase again.
 * Catalogue, ledger and sheet are made on first use, and events are posted to the runtime instead
 * of being raised inside the call.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Services.Store;
using Newtonsoft.Json;

namespace Brawlvane.Core;

/// <summary>
/// The game's own store: a purchase is a sheet that says no money is charged, with confirm and cancel. Purchases are
/// kept beside the save folder, so that the first-start wipe does not take them and they can be restored.
/// </summary>
public sealed class LocalStore : IStoreProvider
{
    /// <summary>In front of the screens, behind the adverts and the save-error notice.</summary>
    public const int SortOrder = 880;

    public const string Cancelled = "Cancelled";

    private PurchaseLedger? ledger;
    private IReadOnlyList<Product>? products;
    private SceneObject? sheet;
    private Label? title, price;
    /// <summary>
    /// The product id on the open sheet, null while none is open; it admits one purchase at a time.
    /// </summary>
    private string? offered;

    public event Action<Purchase>? Purchased;
    public event Action<string, string>? PurchaseFailed;

    /// <summary>The file of the purchases, in the home folder.</summary>
    public static string LedgerFile => Path.Combine(App.Home, "purchases.json");

    public IReadOnlyList<Product> Products => products ??= ReadProducts();

    private PurchaseLedger Ledger => ledger ??= OpenLedger();

    public void Buy(string productId)
    {
        var product = Products.FirstOrDefault(each => each.Id == productId);
        if (product is null || offered is not null)
        {
            var why = product is null ? "No such product." : "Another purchase is open.";
            Later(() => PurchaseFailed?.Invoke(productId, why));
            return;
        }
        offered = productId;
        // True both before the first sheet and after one was destroyed; otherwise the same sheet
        // is reused with new texts.
        if (sheet is not { IsDestroyed: false })
            BuildSheet();
        title!.Text = product.Title.ToUpperInvariant();
        price!.Text = $"Store price {product.Price} {product.Currency}";
        sheet!.Active = true;
    }

    public void Restore()
    {
        // An ungranted entry is repeated whatever its product, a granted one only if the catalogue
        // still lists that product as lasting. ToList fixes the selection now, so a handler that
        // calls Confirm cannot disturb the enumeration.
        var again = Ledger.Entries
            .Where(entry => !entry.Granted || Products.Any(product => product.Id == entry.Purchase.ProductId && product.Lasting))
            .Select(entry => entry.Purchase)
            .ToList();
        Later(() => again.ForEach(purchase => Purchased?.Invoke(purchase)));
    }

    public void Confirm(string transactionId)
    {
        if (!Ledger.MarkGranted(transactionId))
            Log.Warning($"No purchase {transactionId} to confirm.");
    }

    private void Close(bool bought)
    {
        // A second click or Escape after the sheet has closed finds nothing offered and does
        // nothing, so one offer ends once.
        if (offered is not { } productId)
            return;
        offered = null;
        sheet!.Active = false;
        if (!bought)
        {
            Later(() => PurchaseFailed?.Invoke(productId, Cancelled));
            return;
        }
        // Buy only offers ids found in this cached list, so First finds a match.
        var product = Products.First(each => each.Id == productId);
        var purchase = new Purchase(Guid.NewGuid().ToString("N"), productId, product.Price, product.Currency);
        // Entered before it is announced, so a purchase whose grant fails is still there,
        // ungranted, for Restore.
        Ledger.Add(purchase);
        Later(() => Purchased?.Invoke(purchase));
    }

    private void BuildSheet()
    {
        var heading = Kit.Caption("", 56, Palette.Gold).Sized(760, 72);
        var cost = Kit.Caption("", 40, Palette.Lilac).Sized(760, 56);
        var free = Kit.Text("This copy of Brawlvane sells nothing for real money. Confirm to get the item for free: "
            + "no money is charged.", 38).Sized(760, 150);
        var confirm = Kit.Button("ConfirmPurchase", "CONFIRM", Look.Positive, Icon.Check).Sized(330, 112);
        var cancel = Kit.Button("CancelPurchase", "CANCEL", Look.Danger, Icon.Close).Sized(330, 112);
        var panel = Kit.Panel("PurchaseSheet", Kit.Title("PURCHASE"), heading, cost, free, Kit.Row(cancel, confirm));
        var canvas = Canvas.Create("Store", SortOrder).With(Kit.Popup("StoreShade", panel));
        canvas.IsHud = false;
        sheet = canvas.Owner;
        sheet.KeepAcrossScenes();
        sheet.Add(new EscapeListener { Order = -SortOrder, Swallows = true }).Pressed += () => Close(bought: false);
        confirm.Clicked += () => Close(bought: true);
        cancel.Clicked += () => Close(bought: false);
        (title, price) = (heading, cost);
    }

    /// <summary>
    /// Only unreadable content leads to a fresh ledger. Other failures, such as an IOException,
    /// pass to the caller and leave the field null, so the next access tries again.
    /// </summary>
    private static PurchaseLedger OpenLedger()
    {
        try
        {
            return new PurchaseLedger(LedgerFile);
        }
        catch (Exception failure) when (failure is JsonException or InvalidDataException)
        {
            // Kept aside rather than lost, so that the purchases can still be recovered by hand.
            DamagedRecords.SetAside(LedgerFile, failure);
            File.Delete(LedgerFile);
            return new PurchaseLedger(LedgerFile);
        }
    }

    private static List<Product> ReadProducts()
    {
        var prefix = Content.Config<string>("applicationId");
        // Ids join the application id and the entry's key: prefix "a.b" with key "gems" gives
        // "a.b.gems".
        return Content.Read<List<ProductEntry>>("store/products.json")
            .ConvertAll(entry => new Product($"{prefix}.{entry.key}", entry.title, entry.price, entry.currency, entry.payout, entry.lasting));
    }

    private static void Later(Action report) => Runtime.Current.Post(report);

    private sealed record ProductEntry(string key, string title, string price, string currency, decimal payout, bool lasting);
}
