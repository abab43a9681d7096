namespace Brawlvane.Engine;

/// <summary>Binds a scene's shared objects before any of its components is injected.</summary>
public abstract class Installer : Component
{
    protected Container Container { get; private set; } = new();

    public abstract void InstallBindings();

    internal void Install(Container container)
    {
        Container = container;
        InstallBindings();
    }
}
