namespace Brawlvane.Progression;

/// <summary>The panel that sells energy for coins or a video.</summary>
public sealed class BuyCoinsEnergy : Component
{
    // TODO: the panel and its two ways to buy.
    public void OpenEnergy() => Owner.Active = true;

    // TODO: refresh the three offers, which can't be bought at full energy.
    /// <summary>Refreshes the offers once energy is full.</summary>
    public void SetAllButtons()
    {
    }
}
