using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Services.Store;

namespace Brawlvane.Progression;

/// <summary>
/// The small banner that offers soul packages whenever the player lacks coins or souls. There is one for the whole run,
/// on a canvas of its own that outlives scene loads. It sits on the banner, so that it runs only while the banner shows.
/// </summary>
public sealed class MiniBank : Component
{
    /// <summary>Above every screen and panel, below the purchase sheet that its packages open.</summary>
    public const int SortOrder = 700;

    private static readonly RunLocal<MiniBank> current = new();

    /// <summary>Real seconds of the banner's opening and closing.</summary>
    public float bannersAnimationTime = 0.2f;

    public required PanelPop banner;

    /// <summary>Null while there is no mini bank.</summary>
    public static MiniBank? instance => current.Value ??= Scenes.Find<MiniBank>(includeInactive: true);

    public bool IsOpen => banner.IsOpen;

    /// <summary>Builds the mini bank unless the run has one already.</summary>
    public static void Ensure()
    {
        if (current.Value is not null)
            return;
        var close = PanelPop.CloseButton("CloseMiniBank");
        var cards = Kit.Row();
        var panel = Kit.Panel("MiniBank",
            Kit.Title("NEED MORE?"),
            Kit.Text("Short of coins or souls? Souls buy heroes, upgrades and energy.", 36).Sized(860, 96),
            cards,
            close);
        var pop = PanelPop.Build("MiniBankShade", panel, escapeOrder: -SortOrder);
        var canvas = Canvas.Create("MiniBankCanvas", SortOrder).With(pop);
        canvas.IsHud = false;
        canvas.Owner.KeepAcrossScenes();
        var bank = pop.Owner.Add(new MiniBank { banner = pop });
        foreach (var key in ShopTuning.Current.miniBank)
            cards.With(ShopCards.Souls(key, bank.BuySouls, bank.CheckInternet));
        close.Clicked += bank.CloseBanner;
        current.Value = bank;
    }

    public void OpenBanner()
    {
        banner.scaleTime = bannersAnimationTime;
        banner.Open();
    }

    public void CloseBanner()
    {
        banner.scaleTime = bannersAnimationTime;
        banner.Close();
    }

    /// <summary>Pays a soul package; the banner stays open for another.</summary>
    public void BuySouls(Purchase purchase)
    {
        var souls = StoreProducts.Payout(purchase.ProductId);
        if (Scenes.Find<SoulsHandler>() is { } wallet)
        {
            wallet.AddSoulsAnimation(souls, false);
        }
        else
        {
            PlayerGlobalSettings.Instance.souls += souls;
            PlayerGlobalSettings.Instance.SaveToDefaultPath();
        }
        EventsController.instance?.LogBuyMinibank(purchase.TransactionId, purchase.ProductId, StoreProducts.Price(purchase), purchase.Currency);
    }

    /// <summary>Offline, the banner gives way to the no-internet notice.</summary>
    public void CheckInternet()
    {
        CloseBanner();
        Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
    }
}
