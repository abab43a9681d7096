using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Progression;

namespace Brawlvane.Game;

/// <summary>
/// The main menu. <see cref="MenuLayout"/> gives it its places; each feature then builds its buttons into them and its
/// panel into the panel canvas, one builder a feature, in the order below.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    // TODO: the side buttons, the settings popup, the hero store, the upgrade screen, the shops, the side panels and the
    // banners, each from its feature's builder.
    public static void Build()
    {
        var context = new SceneObject("Context");
        context.Add(new SettingsInstaller());
        context.Add(new HeroStoreInstaller());
        var menu = context.Add(new Menu());
        var layout = MenuLayout.Build(menu);

        Body(layout);
        BackendLoginBuilder.AddTo(context, layout);
        layout.wallets.With(WalletBar.Build(out _, out _));
        layout.wallets.With(EnergyReadout.Build(out _));
        ShopsBuilder.Build(layout);
        CheatPanel.Build(layout);
        Fader.Build();
    }

    /// <summary>The logo and the ways into a match.</summary>
    private static void Body(MenuLayout layout)
    {
        var fight = Mode("Fight", "FIGHT", Look.Primary, GameSessionType.PVEOneVSOne, layout.menu).Sized(420, 128).At(0, -260);
        var online = Mode("Online", "ONLINE", Look.Secondary, GameSessionType.PVPOneVSOne, layout.menu).Sized(420, 112).At(0, -410);
        layout.body.With(Kit.Logo().At(0, 150), fight, online);
    }

    private static Button Mode(string name, string text, Look look, GameSessionType type, Menu menu)
    {
        var button = Kit.Button(name, text, look);
        // Starting a session has a sound of its own.
        button.Feedback = null;
        var mode = button.Owner.Add(new GetSessionEnum { sessionType = type });
        button.Clicked += () => menu.OpenStore(mode);
        return button;
    }
}
