/*
 * Drives the store through its purchase sheet and across restarts of the game on one home folder.
 * Boot starts a game and notes the store's events in heard, which the tests compare in order. Buy
 * opens the sheet, and a button or Escape then decides the outcome. Purchases are kept in
 * purchases.json in the home, next to the data folder and not inside it, which is why they outlast
 * a wipe of the data.
 */
using Brawlvane.Services.Store;

namespace Brawlvane.Game.Tests;

/// <summary>The game's own store: a sheet that charges nothing, and purchases that outlive the first-start wipe.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;
    private readonly List<string> heard = [];
    /// <summary>
    /// Null until a test calls Boot, so Dispose must allow for a test that failed earlier.
    /// </summary>
    private TestGame? game;

    public void Dispose()
    {
        game?.Dispose();
        Directory.Delete(home, recursive: true);
    }

    private static string Id(string key) => $"com.quellmark.free.brawlvane.{key}";

    /// <summary>A new start of the game on the same home, with a store that reports to <see cref="heard"/>.</summary>
    private IStoreProvider Boot()
    {
        // The previous game is closed before a new one starts on the same home.
        game?.Dispose();
        heard.Clear();
        game = TestGame.Boot(home);
        var store = game.Runtime.Services.TryResolve<IStoreProvider>()!;
        // Attached after the start, so heard holds what the store reports from here on.
        store.Purchased += purchase => heard.Add("bought " + purchase.ProductId);
        store.PurchaseFailed += (product, why) => heard.Add($"failed {product} {why}");
        return store;
    }

    [Fact]
    public void A_purchase_is_confirmed_on_a_sheet_that_says_no_money_is_charged()
    {
        var store = Boot();
        Assert.Equal(200, store.Products.Single(product => product.Id == Id("souls2")).Payout);
        store.Buy(Id("souls2"));
        game!.Frames();
        Assert.True(game.Shows("no money is charged"));
        Assert.True(game.Shows("POUCH OF SOULS"));
        // Opening the sheet reports nothing; the purchase is announced after the confirm button.
        Assert.Empty(heard);

        game.Click("ConfirmPurchase").Frames();
        Assert.Equal(["bought " + Id("souls2")], heard);
        Assert.False(game.Shows("PurchaseSheet"));
        Assert.True(File.Exists(Path.Combine(home, "purchases.json")));
    }

    [Fact]
    public void Cancel_and_escape_grant_nothing_and_an_unknown_product_is_refused()
    {
        var store = Boot();
        store.Buy(Id("souls1"));
        game!.Frames();
        game.Click("CancelPurchase");
        store.Buy(Id("master"));
        game.Frames();
        game.Press(Key.Escape);
        // An unknown product fails without a sheet to dismiss, and its reason is a sentence
        // instead of Cancelled.
        store.Buy("com.example.nothing");
        game.Frames(2);

        Assert.Equal([$"failed {Id("souls1")} Cancelled", $"failed {Id("master")} Cancelled", "failed com.example.nothing No such product."], heard);
        // Escape closed the sheet and did not also act on the scene behind it.
        Assert.Equal("Boot", Scenes.ActiveName);
        Assert.False(File.Exists(Path.Combine(home, "purchases.json")));
    }

    [Fact]
    public void After_the_first_start_wipe_the_lasting_and_the_ungranted_purchases_come_back()
    {
        var store = Boot();
        var purchases = new List<Purchase>();
        // Kept beside heard because Confirm needs the transaction ids, which heard does not hold.
        store.Purchased += purchases.Add;
        foreach (var key in (string[])["starter", "souls1", "souls3"])
        {
            store.Buy(Id(key));
            game!.Frames();
            game.Click("ConfirmPurchase").Frames();
        }
        // Confirms starter and souls1 and leaves souls3 open, which makes three cases: lasting,
        // used up, and paid for but not yet granted.
        store.Confirm(purchases[0].TransactionId);
        store.Confirm(purchases[1].TransactionId);

        // A player who never finished a tutorial starts with an empty data folder.
        var marker = Path.Combine(home, "data", "marker");
        // The marker lies in the data folder, so its absence after the restart proves that the
        // wipe took place.
        File.WriteAllText(marker, "");
        store = Boot();
        // Waits until the IAPRestore object is gone from the scene before looking at what came
        // back.
        game!.Until(() => Scenes.Find<Brawlvane.Progression.IAPRestore>() is null);
        Assert.False(File.Exists(marker));
        // The starter returns because it lasts and souls3 because it was never confirmed; souls1
        // was confirmed and is used up.
        Assert.Equal(["bought " + Id("starter"), "bought " + Id("souls3")], heard);

        // The start granted both, so only the lasting one comes back again.
        heard.Clear();
        store.Restore();
        game.Frames();
        Assert.Equal(["bought " + Id("starter")], heard);
    }

    [Fact]
    public void A_damaged_purchase_file_is_set_aside_and_the_store_goes_on()
    {
        // The JSON stops in the middle of an object, as a write cut short would leave it.
        File.WriteAllText(Path.Combine(home, "purchases.json"), "[{\"Purchase\": ");
        var store = Boot();
        store.Restore();
        store.Buy(Id("souls1"));
        game!.Frames();
        Assert.True(game.Shows("The list of your purchases could not be read"));
        // The notice about the damaged list is dismissed before the sheet's own button is pressed.
        game.Click("DismissDamaged");
        game.Click("ConfirmPurchase").Frames();

        Assert.Equal(["bought " + Id("souls1")], heard);
        Assert.Single(Directory.GetFiles(Path.Combine(home, "damaged"), "purchases.json.*"));
    }
}
