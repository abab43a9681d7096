/*
 * Wires the menu's session manager and, where the menu has a hero store, the objects behind its
 * buttons, views and purchases. The session part runs first and in every case; the store part
 * follows only when both settings objects are set. Dependencies are passed by constructor, so each
 * object is created after those it takes, and the click controller comes after the five ways to
 * get a hero.
 */
using Brawlvane.Match;

namespace Brawlvane.Progression;

/// <summary>Binds what the hero store and its play buttons share in the menu.</summary>
public sealed class HeroStoreInstaller : Installer
{
    /// <summary>The panel's parts, which its builder sets; a menu without the store leaves them unset.</summary>
    public HeroStore.StoreSettings? storeSettings;
    /// <summary>
    /// Counts only together with storeSettings: with either one null, nothing of the store is
    /// bound.
    /// </summary>
    public LogoView.LogoSettings? logoSettings;

    public override void InstallBindings()
    {
        var sessions = Container.BindWithInterfaces(new SessionManager());
        if (Container.TryResolve<StoryBanner>() is { } story)
            sessions.Construct(story);
        // The session loader reads the story's banner flag before the store reloads the save.
        sessions.Initialize();
        if (storeSettings is null || logoSettings is null)
            return;

        // Resolved only past the check above, so a menu without the store needs no Settings
        // binding.
        var settings = Container.Resolve<Settings>();
        var store = Container.Bind(storeSettings);
        Container.Bind(logoSettings);
        // The character view, the unlocker, the purchases and the shares must get this same
        // instance, or they would not share one hub.
        var hub = Container.BindWithInterfaces(new StoreEventHandler());
        // An activator bound earlier is reused; a new one is bound only when there is none.
        var activator = Container.TryResolve<IActivator>() ?? Container.BindWithInterfaces(new ObjectActivator());
        // Falls back to a search of the scene, inactive objects included; what that finds is
        // handed to both shares but not bound.
        var focus = Container.TryResolve<IOnApplicationFocusEvent>() ?? Scenes.Find<ApplicationFocusManager>(includeInactive: true);

        Container.BindWithInterfaces(new LogoView(logoSettings));
        var switcher = Container.BindWithInterfaces(new ButtonSwitcher(store, activator));
        Container.BindWithInterfaces(new ButtonPositionController(store));
        var view = Container.BindWithInterfaces(new StoreButtonsView(store, switcher));
        Container.BindWithInterfaces(new CharacterView(store, settings, hub));
        Container.BindWithInterfaces(new HeroUnlocker(settings, view, hub));
        var coins = Container.BindWithInterfaces(new BuyHeroCoins(settings, hub));
        var souls = Container.BindWithInterfaces(new BuyHeroSouls(settings, hub));
        var ads = Container.BindWithInterfaces(new BuyHeroAds(settings, hub, view));
        var instagram = Container.BindWithInterfaces(new InstagramShare(hub, focus));
        var facebook = Container.BindWithInterfaces(new FacebookShare(hub, focus));
        Container.BindWithInterfaces(new ButtonsOnClickController(store, coins, souls, ads, instagram, facebook));
        // Inactive objects count too, so a panel that is switched off is still bound.
        if (Scenes.Find<HeroStore>(includeInactive: true) is { } panel)
            Container.Bind(panel);
    }
}
