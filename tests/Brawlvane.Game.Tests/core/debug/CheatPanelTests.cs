/*
 * Checks the test panel in the menu: when its button appears, how stars and rank follow its
 * buttons, and that granted souls reach the profile. The menu tests run in MenuGame, whose backend
 * stays silent, so ranks are unknown until a test fills them in. The last test builds the cheat
 * component alone, without a menu.
 */
using Brawlvane.Meta;
using Brawlvane.Workbench;
using Flopnik.Settings;

namespace Brawlvane.Game.Tests.Debug;

public sealed class CheatPanelTests
{
    [Fact]
    public void The_test_button_waits_for_the_title_data_and_its_panel_shows_no_rank_without_statistics()
    {
        using var menu = new MenuGame();
        var game = menu.Game;
        game.Frames(10);
        Assert.False(game.Shows("CheatButton"));

        // The button must follow this flag while the menu is open, not only when the menu starts.
        StaticSettings.UseCheatForTest = true;
        game.Frames();
        game.Click("CheatButton").Frames();
        Assert.True(game.Shows("CheatPanel"));
        Assert.True(game.Shows("stars -"));
        Assert.True(game.Shows("rank -"));
        // A press must not turn the unknown value, shown as a dash, into a number.
        game.Click("CheatRankDown").Frames();
        Assert.True(game.Shows("stars -"));

        var souls = PlayerGlobalSettings.Instance.souls;
        game.Click("CheatSouls").Seconds(3);
        Assert.Equal(souls + SoulsCheatButton.SoulsGrant, PlayerGlobalSettings.Instance.souls);
        game.Press(Key.Escape);
        game.Frames();
        Assert.False(game.Shows("CheatPanel"));
        Assert.Equal(Menu, Scenes.ActiveName);
    }

    [Fact]
    public void The_rank_moves_with_the_buttons_and_never_below_zero_stars()
    {
        using var menu = new MenuGame();
        var game = menu.Game;
        var data = GlobalController.instance.achievements!;
        // Rank 3 covers 0 to 4 stars, rank 2 covers 5 to 9 and rank 1 covers 10 to 14.
        data.ranks = new() { data = [new(3, 0, 4, 5), new(2, 5, 9, 5), new(1, 10, 14, 5)] };
        data.loaded = true;
        StaticSettings.UseCheatForTest = true;
        game.Frames(2);

        game.Click("CheatButton").Frames();
        game.Click("CheatRankDown").Frames();
        Assert.True(game.Shows("stars 0"));
        Assert.True(game.Shows("rank 3"));
        // Seven presses from 0 give 7 stars, which lies in rank 2. Had the press down counted
        // below zero, they would end at 6.
        for (var press = 0; press < 7; press++)
            game.Click("CheatRankUp").Frames();
        Assert.True(game.Shows("stars 7"));
        Assert.True(game.Shows("rank 2"));
    }

    [Fact]
    public void Without_a_souls_counter_the_souls_go_straight_into_the_saved_profile()
    {
        using var run = new HeadlessRun();
        var cheats = new SceneObject("Cheats").Add(new SoulsCheatButton
        {
            cheatMenu = new SceneObject("Menu"),
            rankText = new SceneObject("Stars").Add(new Engine.UI.Label()),
            realRankText = new SceneObject("Rank").Add(new Engine.UI.Label()),
        });
        var souls = PlayerGlobalSettings.Instance.souls;
        cheats.GetTwoHandredSouls();
        // A second run on the same home loads the profile from disk, so the check below reads what
        // was saved, not what was in memory.
        using var reloaded = new HeadlessRun(home: run.Home);
        Assert.Equal(souls + SoulsCheatButton.SoulsGrant, PlayerGlobalSettings.Instance.souls);
    }

    private const string Menu = "Menu";

    /// <summary>A practised player in the menu, in a home of their own.</summary>
    private sealed class MenuGame : IDisposable
    {
        private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

        public MenuGame()
        {
            PractisedPlayer.WriteTo(home);
            Game = new TestGame(home);
            // No backend answers, so the rank stays unknown until a test sets it.
            Game.Runtime.Services.Bind<Brawlvane.Services.Backend.IBackendLink>(new FakeBackend { Silent = true });
            // The start comes after the binding, so that even the game's first call meets the
            // silent backend.
            BrawlvaneGame.Start(Game.Runtime);
            Game.Until(() => Scenes.ActiveName == Menu);
        }

        public TestGame Game { get; }

        public void Dispose()
        {
            Game.Dispose();
            Directory.Delete(home, recursive: true);
        }
    }
}
