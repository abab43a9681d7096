namespace Brawlvane.Core;

/// <summary>Shows energy and regenerates it on the backend's clock.</summary>
public sealed class EnergyHandler : Component
{
    // TODO: the regeneration, the countdown, the premium end and the energy changers.
    /// <summary>Adds the points regenerated since the stamp, by the backend's clock.</summary>
    public void UpdateEnergyTillNow(bool updateDaily)
    {
    }
}
