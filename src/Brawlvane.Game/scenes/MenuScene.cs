using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Progression;

namespace Brawlvane.Game;

/// <summary>
/// The main menu. <see cref="MenuLayout"/> gives it its places; each feature then builds its buttons into them and its
/// panels and banners (the daily gift's, the story map's, the packs', the no-internet notice) into the panel canvas,
/// one builder a feature, in the order below.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build()
    {
        var context = new SceneObject("Context");
        context.Add(new SettingsInstaller());
        // Before the store's, whose session loader opens the map.
        var story = context.Add(new StoryInstaller());
        var store = context.Add(new HeroStoreInstaller());
        var menu = context.Add(new Menu());
        var layout = MenuLayout.Build(menu);

        var modes = Body(layout);
        BackendLoginBuilder.AddTo(context, layout);
        var side = SideButtons.Build(layout);
        layout.wallets.With(WalletBar.Build(out _, out _));
        var energy = EnergyReadout.Build(out _);
        layout.wallets.With(energy);
        menu.EnergyHolderUI = energy.Owner;
        UpgradesScreen.BuildInMenu(layout, side.upgrades);
        SidePanels.BuildInMenu(layout, side);
        var storePanel = HeroStorePanel.Build(layout, store);
        StoryMap.Build(layout, story);
        var gifts = Flopnik.Roulette.RouletteScreen.BuildInMenu(layout, side.roulette);
        var calendar = DailyReward.DailyBanner.BuildInMenu(layout, side.gifts, gifts);
        CustomMenu.GuideBuilder.BuildInMenu(layout, side, gifts, calendar, storePanel, modes);
        ShopsBuilder.Build(layout, side.shop, side.arenas);
        CrossPromoStrip.BuildInMenu(layout);
        CheatPanel.Build(layout);
        Fader.Build();
    }

    /// <summary>The logo and the ways into a match, whose buttons it returns.</summary>
    private static List<Button> Body(MenuLayout layout)
    {
        // The one obvious way into a match stands out from the other two by size as well as colour.
        var fight = Mode("Fight", "FIGHT", Look.Primary, GameSessionType.PVEOneVSOne, layout.menu, textSize: 60).Sized(500, 140).At(0, -238);
        var story = Mode("Story", "STORY", Look.Secondary, GameSessionType.StoryMode1, layout.menu, Icon.Story).Sized(380, 112).At(-200, -384);
        var online = Mode("Online", "ONLINE", Look.Secondary, GameSessionType.PVPOneVSOne, layout.menu).Sized(380, 112).At(200, -384);
        layout.menu.storyButton = story;
        layout.body.With(Kit.Logo().At(0, 150), fight, online, story);
        return [fight, online, story];
    }

    private static Button Mode(string name, string text, Look look, GameSessionType type, Menu menu, Icon? icon = null,
        float textSize = 44)
    {
        var button = Kit.Button(name, text, look, out var caption, icon);
        caption.FontSize = textSize;
        // Starting a session has a sound of its own.
        button.Feedback = null;
        var mode = button.Owner.Add(new GetSessionEnum { sessionType = type });
        button.Clicked += () => menu.OpenStore(mode);
        return button;
    }
}
