namespace Brawlvane.Core;

/// <summary>
/// Binds the services that menus and stores share. Its object must carry an <see cref="ApplicationFocusManager"/>.
/// </summary>
public sealed class ApplicationInstaller : Installer
{
    public SaveFile? saveFile;

    protected override void OnCreate() => saveFile = SaveFile.Instance;

    public override void InstallBindings()
    {
        Container.BindWithInterfaces(new ObjectActivator());
        Container.BindWithInterfaces(Owner.Get<ApplicationFocusManager>()
            ?? throw new InvalidOperationException($"{Owner.Name} has no {nameof(ApplicationFocusManager)}."));
        Container.BindWithInterfaces(new SettingsInstanceInspector());
    }
}
