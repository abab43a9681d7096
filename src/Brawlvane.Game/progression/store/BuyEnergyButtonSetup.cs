using Brawlvane.Engine.UI;
using Newtonsoft.Json;

namespace Brawlvane.Progression;

/// <summary>How an energy offer is paid.</summary>
public enum BuyEnergyButtonType
{
    coins = 0,
    souls = 1,
    video = 2,
}

/// <summary>One offer of the energy panel: its points, its price and the controls that show and buy it.</summary>
public sealed class BuyEnergyButtonSetup
{
    public BuyEnergyButtonType type;

    /// <summary>Coins or souls; a video costs nothing.</summary>
    public int priceInt;

    public int energyAmountInt;

    [JsonIgnore] public Label? energyAmount, price;
    [JsonIgnore] public Button? buyButton;

    /// <summary>The offer's card, which buys as its button does.</summary>
    [JsonIgnore] public Button? card;
}
