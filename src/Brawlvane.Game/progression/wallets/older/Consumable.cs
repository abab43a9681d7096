namespace Brawlvane.Progression;

/// <summary>The main save's section for the older counters. The balances that the game spends are in the profile.</summary>
public sealed class Consumable
{
    public int coins;
    public int souls;
    public int energy;
}
