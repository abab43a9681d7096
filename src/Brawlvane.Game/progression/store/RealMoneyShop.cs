/*
 * Sells soul packages and premium periods for real money and shows the state of the premium
 * account. Build makes the closed panel, puts this component on the same object as its PanelPop,
 * and gives the cards their callbacks. A purchase comes back through the card's PurchaseButton,
 * which runs the callback before it confirms the transaction with the store. The callbacks log the
 * sale first, then pay out.
 */
using System.Globalization;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Services.Store;

namespace Brawlvane.Progression;

/// <summary>The menu's shop: soul packages and premium periods for real money, on a panel that slides in from above.</summary>
public sealed class RealMoneyShop : Component
{
    /// <summary>Canvas units above its place from which the panel slides in.</summary>
    private const float SlideFrom = 1200;

    public float animTime = 0.3f;

    public required PanelPop panelS;

    /// <summary>Says how long premium lasts, or what it gives.</summary>
    public Label? premiumStatus;

    private SoulsHandler? soulsHandler;

    public bool IsOpen => panelS.IsOpen;

    public void OpenShop()
    {
        // Until the first-visit guide is over the call does nothing, without even a click or a
        // logged visit.
        if (PlayerGlobalSettings.Instance.customMenu < PlayerGlobalSettings.GuideOver)
            return;
        AudioManager.instance?.Click();
        EventsController.instance?.LogEnterShop();
        ShowPremium();
        (panelS.scaleTime, panelS.slide) = (animTime, SlideFrom);
        // Open places a closed panel by its slide before showing it, so slide and scaleTime must
        // be set first; the later close uses them too.
        panelS.Open();
    }

    public void CloseShop()
    {
        if (!panelS.IsOpen)
            return;
        panelS.Close();
    }

    /// <summary>Offline, the shop gives way to the no-internet notice.</summary>
    public void CheckInternet()
    {
        CloseShop();
        Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
    }

    /// <summary>Pays a soul package, which gives souls and nothing else, whatever its name.</summary>
    public void BuySouls(Purchase purchase)
    {
        ShopAnalytics(purchase);
        // The wallet found last is kept until it is destroyed, then looked up again; the scene may
        // have none.
        soulsHandler = soulsHandler is { IsDestroyed: false } ? soulsHandler : Scenes.Find<SoulsHandler>();
        var souls = StoreProducts.Payout(purchase.ProductId);
        if (soulsHandler is { } wallet)
        {
            // The wallet takes the whole payout, so returning here keeps the souls from being
            // added twice.
            wallet.AddSoulsAnimation(souls, false);
            return;
        }
        PlayerGlobalSettings.Instance.souls += souls;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
    }

    public void BuyPremium(bool month)
    {
        // Extends a running period: with 2 days left, a week makes 9. The panel may still be open,
        // so its status is rewritten.
        PremiumPeriod.Buy(month ? PremiumPeriod.Month : PremiumPeriod.Week);
        ShowPremium();
    }

    public static void ShopAnalytics(Purchase purchase) =>
        EventsController.instance?.LogIAP(purchase.TransactionId, purchase.ProductId, StoreProducts.Price(purchase), purchase.Currency);

    private void ShowPremium() => premiumStatus?.Text = PremiumPeriod.IsRunning
        ? "Premium until " + PlayerGlobalSettings.Instance.premiumTime.ToString("d MMM HH:mm", CultureInfo.InvariantCulture)
            + ". Leaving a match costs no energy."
        : "Premium: leaving a match costs no energy, and your fighter wears gold.";

    /// <summary>The shop's panel, closed.</summary>
    public static RealMoneyShop Build()
    {
        // The rows enter the panel empty because their cards need the shop's methods as callbacks,
        // and the shop needs the finished panel.
        var souls = Kit.Row();
        var premium = Kit.Row();
        var status = Kit.Text("", 32).Sized(1200, 48);
        status.Wrap = false;
        var close = PanelPop.CloseButton("CloseShop");
        var panel = Kit.Panel("ShopPanel", Kit.Title("SHOP"), souls, premium, status, close);
        var pop = PanelPop.Build("ShopShade", panel);
        var shop = pop.Owner.Add(new RealMoneyShop { panelS = pop, premiumStatus = status });
        foreach (var key in ShopTuning.Current.shopSouls)
            souls.With(ShopCards.Souls(key, shop.BuySouls, shop.CheckInternet));
        // Key, caption and month flag must agree, since the flag alone decides how many days are
        // granted.
        premium.With(Premium(shop, "premiumWeek", "7 DAYS", month: false), Premium(shop, "premiumMonth", "30 DAYS", month: true));
        close.Clicked += shop.CloseShop;
        return shop;
    }

    private static Button Premium(RealMoneyShop shop, string key, string days, bool month)
    {
        var title = Kit.Row(Kit.Picture(Icon.Star, 64), Kit.Caption("PREMIUM " + days, 44, Palette.Gold).Sized(360, 60));
        return ShopCards.Card(key, StoreProducts.Id(key), purchase =>
        {
            ShopAnalytics(purchase);
            shop.BuyPremium(month);
        }, shop.CheckInternet, Look.Primary, new(560, 220), title);
    }
}
