using Brawlvane.Match;

namespace Brawlvane.Progression;

/// <summary>Binds what the hero store and its play buttons share in the menu.</summary>
public sealed class HeroStoreInstaller : Installer
{
    // TODO: the store itself, its views, buying paths and sharing; the story banner that the session loader opens.
    public override void InstallBindings() => Container.BindWithInterfaces(new SessionManager()).Initialize();
}
