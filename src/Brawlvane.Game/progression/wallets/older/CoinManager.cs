namespace Brawlvane.Progression;

/// <summary>The older coin counter.</summary>
public sealed class CoinManager : ConsumableManager
{
    protected override ref int Stored => ref Section.coins;
}
