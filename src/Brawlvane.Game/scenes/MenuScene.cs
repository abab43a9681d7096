using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Progression;

namespace Brawlvane.Game;

/// <summary>The main menu.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    // TODO: build the menu itself; so far the logo, the balances and the two ways into a match.
    public static void Build()
    {
        var context = new SceneObject("Context");
        context.Add(new SettingsInstaller());
        context.Add(new HeroStoreInstaller());
        var menu = context.Add(new Menu());

        var fight = Mode("Fight", "FIGHT", Look.Primary, GameSessionType.PVEOneVSOne, menu).Sized(420, 128).At(0, -260);
        var online = Mode("Online", "ONLINE", Look.Secondary, GameSessionType.PVPOneVSOne, menu).Sized(420, 112).At(0, -410);
        var balances = WalletBar.Build(out _, out _).At(Anchor.TopRight, -40, -40);
        Kit.Screen("Canvas", Kit.Logo().At(0, 150), fight, online, balances);
        CheatPanel.Build();
        Fader.Build();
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
