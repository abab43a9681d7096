namespace Brawlvane.Core;

/// <summary>Binds the hero and story catalogues.</summary>
public sealed class SettingsInstaller : Installer
{
    public Settings settings = Settings.Current;

    public override void InstallBindings() => Container.BindWithInterfaces(settings);
}
