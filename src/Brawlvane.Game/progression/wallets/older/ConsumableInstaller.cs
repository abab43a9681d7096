/*
 * Looks up each older counter on its own object, replaces its settings and registers it in the
 * container under its concrete type.
 */
namespace Brawlvane.Progression;

/// <summary>Gives the three older counters on its own object their settings, and binds them.</summary>
public sealed class ConsumableInstaller : Installer
{
    public ConsumableManager.ConsumableSettings coinsManagerSettings = new();
    public ConsumableManager.ConsumableSettings soulsManagerSettings = new();
    public ConsumableManager.ConsumableSettings energyManagerSettings = new();

    public override void InstallBindings()
    {
        Bind<CoinManager>(coinsManagerSettings);
        Bind<SoulManager>(soulsManagerSettings);
        Bind<EnergyManager>(energyManagerSettings);
    }

    /// <summary>
    /// The counter must already be attached, or this throws and the remaining ones stay unbound.
    /// Settings go in before binding, so whoever resolves the counter gets it configured.
    /// </summary>
    private void Bind<T>(ConsumableManager.ConsumableSettings settings) where T : ConsumableManager
    {
        var counter = Owner.Get<T>() ?? throw new InvalidOperationException($"{Owner.Name} has no {typeof(T).Name}.");
        counter.settings = settings;
        Container.Bind(counter);
    }
}
