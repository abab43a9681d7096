namespace Brawlvane.Progression;

/// <summary>The older energy counter. It spends nothing when empty, but its last point may be overspent.</summary>
public sealed class EnergyManager : ConsumableManager
{
    protected override ref int Stored => ref Section.energy;

    protected override bool Accepts(int amount) => amount >= 0 || Stored > 0;
}
