namespace Brawlvane.Core;

/// <summary>Shows energy and regenerates it on the backend's clock.</summary>
public sealed class EnergyHandler : Component
{
    // TODO: the regeneration, the countdown, the premium end and the energy changers.
    /// <summary>Adds the points regenerated since the stamp, by the backend's clock.</summary>
    public void UpdateEnergyTillNow(bool updateDaily)
    {
    }

    /// <summary>Leaving a match costs a point, unless the account is premium.</summary>
    // TODO: start the regeneration when the point lost was the first below full, and refresh the readout.
    public void SetFleeEnergy()
    {
        var profile = PlayerGlobalSettings.Instance;
        if (profile.premium || profile.energy <= 0)
            return;
        profile.energy--;
        profile.SaveToDefaultPath();
    }
}
