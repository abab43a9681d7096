namespace Brawlvane.Progression;

/// <summary>The panel that sells energy for coins or a video.</summary>
public sealed class BuyCoinsEnergy : Component
{
    // TODO: the panel and its two ways to buy.
    public void OpenEnergy() => Owner.Active = true;
}
