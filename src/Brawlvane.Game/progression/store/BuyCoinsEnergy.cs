using System.Globalization;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Progression;

/// <summary>
/// The panel that sells energy for coins, for souls or for a video. It opens when a match is asked for without energy.
/// Buying is only possible while energy is at most <see cref="BuyUpTo"/>.
/// </summary>
public sealed class BuyCoinsEnergy : Component
{
    /// <summary>Offers are closed above this much energy.</summary>
    public const int BuyUpTo = 4;

    /// <summary>The first-visit guide must be past this step before the panel opens.</summary>
    private const int GuideStep = 3;

    public required PanelPop energyPanel;

    /// <summary>The offers from the left.</summary>
    public List<BuyEnergyButtonSetup> offers = [];

    /// <summary>Says how much energy there is, and that the offers are closed when it is full.</summary>
    public Label? status;

    /// <summary>Shown while the backend is away, since energy then doesn't refill by itself.</summary>
    public SceneObject? noInternet;

    private CoinsHandler? coins;
    private SoulsHandler? souls;
    private EnergyHandler? energy;

    private static int Energy => PlayerGlobalSettings.Instance.energy;

    private static GameSettingsMenu? SettingsMenu => Scenes.Find<GameSettingsMenu>();

    public bool IsOpen => energyPanel.IsOpen;

    public void OpenEnergy()
    {
        if (PlayerGlobalSettings.Instance.customMenu <= GuideStep)
            return;
        noInternet?.Active = !BackendClient.Current.IsClientLoggedIn;
        // The offers may have closed at full energy since they were last set; a fight since then has spent some.
        SetAllButtons();
        SettingsMenu?.HideButtons();
        energyPanel.Open();
    }

    public void CloseEnergy() => energyPanel.Close();

    /// <summary>Writes every offer's numbers, wires its buttons and closes it while energy is too high to buy.</summary>
    public void SetAllButtons()
    {
        foreach (var offer in offers)
            SetButtons(offer);
        status?.Text = Energy > BuyUpTo
            ? "Your energy is full. Come back when a fight has used some."
            : string.Format(CultureInfo.InvariantCulture, "You have {0} energy. Every fight needs some.", Energy);
    }

    public void SetButtons(BuyEnergyButtonSetup offer)
    {
        offer.energyAmount?.Text = "+" + offer.energyAmountInt.ToString(CultureInfo.InvariantCulture);
        offer.price?.Text = offer.type == BuyEnergyButtonType.video ? "WATCH" : offer.priceInt.ToString(CultureInfo.InvariantCulture);
        foreach (var button in (Button?[])[offer.buyButton, offer.card])
        {
            if (button is null)
                continue;
            button.RemoveListeners();
            button.Clicked += () => Buy(offer);
            button.Interactable = Energy <= BuyUpTo;
        }
    }

    private void Buy(BuyEnergyButtonSetup offer)
    {
        switch (offer.type)
        {
            case BuyEnergyButtonType.coins:
                BuyEnergyByCoins(offer.energyAmountInt, offer.priceInt);
                break;
            case BuyEnergyButtonType.souls:
                BuyEnergyBySouls(offer.energyAmountInt, offer.priceInt);
                break;
            case BuyEnergyButtonType.video:
                BuyEnergyByVideo(offer.energyAmountInt);
                break;
        }
    }

    public void BuyEnergyByCoins(int energyToBuy, int price) =>
        Pay(energyToBuy, PlayerGlobalSettings.Instance.points, price, () => Wallets().coins.AddCoinsAnimation(-price),
            () => AudioManager.instance?.NoCoins());

    public void BuyEnergyBySouls(int energyToBuy, int price) =>
        Pay(energyToBuy, PlayerGlobalSettings.Instance.souls, price, () => Wallets().souls.AddSoulsAnimation(-price),
            () => AudioManager.instance?.NoSouls());

    /// <summary>A video pays the points once it has been watched; without one the no-internet notice opens.</summary>
    public void BuyEnergyByVideo(int energyToBuy)
    {
        if (AdsModel.Instance is not { } ads)
        {
            SettingsMenu?.OpenNoInternet();
            return;
        }
        ads.ShowVideoForReward(() =>
        {
            EnergyMeter().AddEnergyFixed(energyToBuy);
            SetAllButtons();
        });
    }

    /// <summary>
    /// A shortfall charges nothing, sounds short and opens the mini bank; a balance equal to the price is enough, and
    /// the energy view sparkles as the points come in.
    /// </summary>
    private void Pay(int energyToBuy, int balance, int price, Action charge, Action shortSound)
    {
        if (Energy > BuyUpTo)
            return;
        if (balance < price)
        {
            shortSound();
            MiniBank.instance?.OpenBanner();
        }
        else
        {
            charge();
            var meter = EnergyMeter();
            meter.AddEnergyFixed(energyToBuy);
            meter.PlayEffect();
        }
        SetAllButtons();
    }

    private (CoinsHandler coins, SoulsHandler souls) Wallets()
    {
        return (ShopWallets.Of(this, ref coins), ShopWallets.Of(this, ref souls));
    }

    private EnergyHandler EnergyMeter() =>
        energy = energy is { IsDestroyed: false } ? energy : Scenes.Find<EnergyHandler>() ?? Owner.Add(new EnergyHandler());

    /// <summary>The panel with its offers, closed, on the shade that blocks the screen behind it.</summary>
    public static BuyCoinsEnergy Build()
    {
        var status = Kit.Text("", 36).Sized(860, 56);
        status.Wrap = false;
        var warning = Kit.Row(Kit.Picture(Icon.Warning, 48), Kit.Caption("Offline: energy won't refill by itself.", 32, Palette.Lilac).Sized(600, 44));
        warning.Owner.Name = "EnergyOffline";
        var cards = Kit.Row();
        var close = PanelPop.CloseButton("CloseEnergy");
        var panel = Kit.Panel("EnergyPanel", Kit.Title("ENERGY"), status, cards, warning, close);
        var pop = PanelPop.Build("EnergyShade", panel);
        var shop = pop.Owner.Add(new BuyCoinsEnergy { energyPanel = pop, status = status, noInternet = warning.Owner });
        foreach (var offer in ShopTuning.Current.energyOffers)
            cards.With(Card(offer));
        shop.offers = ShopTuning.Current.energyOffers;
        close.Clicked += shop.CloseEnergy;
        pop.Closed += () => SettingsMenu?.ShowButtons();
        return shop;
    }

    private static Button Card(BuyEnergyButtonSetup offer)
    {
        var (look, icon, how) = offer.type switch
        {
            BuyEnergyButtonType.coins => (Look.Primary, Icon.Coin, "FOR COINS"),
            BuyEnergyButtonType.souls => (Look.Soul, Icon.Soul, "FOR SOULS"),
            _ => (Look.Positive, Icon.Play, "FREE VIDEO"),
        };
        var name = $"Energy-{offer.type}";
        offer.buyButton = Kit.Button($"Buy{name}", "", look, out var price, icon).Sized(220, 96);
        offer.price = price;
        offer.energyAmount = Kit.Caption("", 56, Palette.Red).Sized(220, 72);
        offer.card = Kit.Card(name, Kit.Picture(Icon.Energy, 112), offer.energyAmount,
            Kit.Caption(how, 28, Palette.Lilac).Sized(220, 36), offer.buyButton).Sized(260, 400);
        return offer.card;
    }
}
