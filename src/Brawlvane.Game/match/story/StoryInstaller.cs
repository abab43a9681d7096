using Brawlvane.Meta;

namespace Brawlvane.Match;

/// <summary>Binds the story map of the menu, and runs the map's routines.</summary>
public sealed class StoryInstaller : Installer
{
    /// <summary>The map's parts, which its builder sets; a menu without the map leaves them unset.</summary>
    public StoryBanner.StoryBannerSettings? bannerSettings;

    private StoryBanner? banner;

    /// <summary>The map that this installer binds, once it has.</summary>
    public StoryBanner? Banner => banner;

    public override void InstallBindings()
    {
        if (bannerSettings is null)
            return;
        if (Container.TryResolve<StoryBanner.StoryBannerSettings>() is null)
            Container.Bind(bannerSettings);
        banner = Container.BindWithInterfaces(new StoryBanner());
        var menu = Scenes.Find<Menu>(includeInactive: true);
        if (menu is not null)
            Container.Bind(menu);
        banner.Inject(bannerSettings, Container.Resolve<Settings>(), menu, this);
    }

    protected override void OnStart() => banner?.OnMenuStarted();

    /// <summary>The map's start button.</summary>
    public void StoryStartCallback() => banner?.StartStory();
}
