using System.Globalization;
using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Progression;

/// <summary>The packs of the menu: a side button with its countdown for each, and the banner that it opens.</summary>
public static class PacksBuilder
{
    /// <summary>The side column's place of the free spin, which an offer shares with its countdown.</summary>
    public const string FreeSpinPlace = "RoulettePlace";

    public static PackTransition Build(MenuLayout layout)
    {
        var tuning = ShopTuning.Current;
        var holder = new SceneObject("Packs");
        var starter = holder.Add(new StarterPack { type = PackType.Starter, reward = tuning.starter, lifeTime = tuning.packLifeTime });
        var master = holder.Add(new MasterPack { type = PackType.Master, reward = tuning.master, lifeTime = tuning.packLifeTime });
        Wire(starter, layout, "STARTER PACK", "starter", [tuning.starter.HeroToBuy], tuning.starter.CoinsToBuy, tuning.starter.SoulsToBuy);
        Wire(master, layout, "MASTER PACK", "master", tuning.master.heroes, tuning.master.CoinsToBuy, tuning.master.SoulsToBuy);
        return holder.Add(new PackTransition { starter = starter, master = master, showOnStart = true });
    }

    private static void Wire(Pack pack, MenuLayout layout, string title, string key, IReadOnlyList<HeroType> heroes, int coins, int souls)
    {
        var name = pack.type.ToString();
        // In the look of the side buttons beside it, with the countdown under its name.
        var button = Kit.Button($"{name}PackButton", Icon.Star, Look.Primary).Sized(120, 120).At(Anchor.Top, 0, 0);
        button.With(Kit.Caption(pack.type == PackType.Starter ? "STARTER" : "MASTER", 30).Sized(160, 40).At(Anchor.Bottom, 0, -34));
        var buttonTimer = Kit.Caption("00:00:00", 28, Palette.Gold).Sized(160, 36).At(Anchor.Bottom, 0, 0);
        var side = UiRect.Create($"{name}PackSide").Sized(160, 196).At(Anchor.Top, 0, 0).With(button, buttonTimer);
        side.Owner.Active = false;
        // The offer takes the place of the free spin's countdown while it runs; the menu's gift buttons decide which shows.
        var place = layout.right.Owner.FindChild(FreeSpinPlace)?.Get<UiRect>();
        if (place is null)
            layout.right.With(side);
        else
            place.With(side);

        var pictures = Kit.Row();
        foreach (var hero in heroes)
        {
            var picture = Image.Create($"Hero-{hero}", HeroRig.Picture(hero, HeroPicture.Card));
            picture.CatchesPointer = false;
            var height = heroes.Count == 1 ? 340f : 280f;
            pictures.With(picture.Sized(height * picture.Rect.Width / picture.Rect.Height, height));
        }
        var names = Kit.Caption(string.Join(" + ", heroes).ToUpperInvariant(), 40, Palette.Gold).Sized(760, 52);
        var coinAmount = Kit.Amount(Icon.Coin, out var coinText);
        var soulAmount = Kit.Amount(Icon.Soul, out var soulText);
        coinText.Text = coins.ToString(CultureInfo.InvariantCulture);
        soulText.Text = souls.ToString(CultureInfo.InvariantCulture);
        var bannerTimer = Kit.Caption("00:00:00", 40, Palette.Lilac).Sized(170, 52);
        var ends = Kit.Row(Kit.Caption("ENDS IN", 32, Palette.Lilac).Sized(160, 44), Kit.Picture(Icon.Clock, 44), bannerTimer);

        var product = StoreProducts.Find(StoreProducts.Id(key));
        var buy = Kit.Button($"Buy{name}Pack", product is null ? "BUY" : $"BUY {product.Price} {product.Currency}", Look.Primary).Sized(460, 120);
        var purchase = buy.Owner.Add(new PurchaseButton { productId = StoreProducts.Id(key), grant = pack.BuyPack, offline = pack.CheckInternet });
        buy.Clicked += purchase.Buy;
        var close = PanelPop.CloseButton($"Close{name}Pack");
        var panel = Kit.Panel($"{name}PackBanner", Kit.Title(title), pictures, names, Kit.Row(coinAmount, soulAmount), ends, buy, close);
        var banner = PanelPop.Build($"{name}PackShade", panel);
        layout.panels.With(banner);
        close.Clicked += pack.Close;
        // The wallets and the side buttons make way for the window, as they do for the shops' panels.
        banner.Opened += () => Scenes.Find<GameSettingsMenu>()?.HideButtons();
        banner.Closed += () => Scenes.Find<GameSettingsMenu>()?.ShowButtons();

        (pack.panel, pack.packButton, pack.banner, pack.timerText, pack.bannerTimer) = (side.Owner, button, banner, buttonTimer, bannerTimer);
    }
}
