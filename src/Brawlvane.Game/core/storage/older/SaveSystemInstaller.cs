namespace Brawlvane.Core;

/// <summary>Binds a store for the main save. Records build their own stores instead.</summary>
public sealed class SaveSystemInstaller : Installer
{
    public override void InstallBindings()
    {
        var inspector = Container.BindWithInterfaces(new DirectoryInspector());
        var maker = Container.BindWithInterfaces(new DirectoryMaker(inspector));
        Container.BindWithInterfaces(new SaveManager()).Construct(new SettingsPath(maker), new MD5Cryptography());
    }
}
