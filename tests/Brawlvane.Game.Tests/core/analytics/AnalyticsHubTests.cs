/*
 * Boots the game on a temporary home folder and reads back the event files written there. The hub
 * is absent until the player accepts, then starts its services, and it has to stay the single one
 * when the boot scene is loaded again. Each test has its own folder, which goes only after the
 * test body has disposed its game. InMenu also serves the event catalogue tests.
 */
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

public sealed class AnalyticsHubTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void The_hub_starts_after_consent_and_a_second_boot_scene_brings_no_second_hub()
    {
        using var game = TestGame.Boot(home);
        // Two seconds without a click show that the hub waits for the consent and not just for the
        // boot to finish.
        game.Seconds(2);
        Assert.Null(AnalyticsModuleManager.instance);
        game.Click("Accept");
        game.Until(() => Scenes.ActiveName == "Tutorial 1");
        var hub = AnalyticsModuleManager.instance;
        Assert.NotNull(hub);
        Assert.Same(hub.events, EventsController.instance);
        // The first lesson reports its first step as it starts.
        Assert.Equal(["logging {\"on\":true}", "session", "tutorial {\"step\":-1}"], AnalyticsLines.Texts(home, "analytics"));
        // Only the first two lines are compared, because the tutorial step adds its own line to
        // this file too.
        Assert.Equal(["initialized", "activation"], AnalyticsLines.Texts(home, "social").Take(2));
        Assert.Equal(
            ["developerKey {\"set\":true}", "debug {\"on\":true}", "appId {\"appId\":\"com.quellmark.free.brawlvane\"}",
                "initialized {\"receiver\":\"Analytics\"}", "event {\"name\":\"af_login\",\"values\":{\"af_success\":\"success\"}}"],
            AnalyticsLines.Texts(home, "attribution").Take(5));
        // The file may say that a key was set, but must not hold the key itself.
        Assert.DoesNotContain(Content.Config<string>("attributionDevKey"), File.ReadAllText(Path.Combine(home, "analytics", "attribution.jsonl")));

        Scenes.Load(BrawlvaneGame.FirstScene);
        game.Frames(2);
        Scenes.Find<SelectorEnabler>()!.Activate();
        // Inactive objects are included, so a duplicate that was merely switched off would be
        // found as well.
        Assert.Single(Scenes.FindAll<AnalyticsModuleManager>(includeInactive: true));
        Assert.Same(hub, AnalyticsModuleManager.instance);
        hub.events.IncrementPvePlays();
        Assert.Equal("increment {\"key\":\"Battles played PvE\",\"amount\":1}", AnalyticsLines.Texts(home, "analytics")[^1]);
    }

    [Fact]
    public void The_event_files_outlive_the_wipe_of_a_new_players_data_at_the_next_start()
    {
        // Both starts use the same folder. The second one has to ask for consent again, yet its
        // session line must join the first, giving 1 and then 2. Had the event files been wiped,
        // the count would be 1 again.
        for (var start = 1; start <= 2; start++)
        {
            using var game = TestGame.Boot(home);
            game.Frames(3);
            game.Click("Accept");
            game.Until(() => Scenes.ActiveName == "Tutorial 1");
            Assert.Equal(start, AnalyticsLines.Texts(home, "analytics").Count(line => line == "session"));
        }
    }

    [Fact]
    public void Without_a_hub_the_wallets_report_nothing_and_work_on()
    {
        // Built without the boot scene, so no hub exists and the wallet has to cope with that.
        using var game = new TestGame(home);
        game.Open(() => new SceneObject("Wallet").Add(new Brawlvane.Progression.CoinsHandler()));
        var before = PlayerGlobalSettings.Instance.points;
        Scenes.Find<Brawlvane.Progression.CoinsHandler>()!.AddCoins(30);
        Assert.Equal(before + 30, PlayerGlobalSettings.Instance.points);
        Assert.False(Directory.Exists(Path.Combine(home, "analytics")));
    }

    /// <summary>A practised player's menu, with the hub that the boot scene made.</summary>
    public static TestGame InMenu(string home)
    {
        // The save has to be in place before the boot, which then reaches the menu without the
        // consent click. The caller owns the returned game and must dispose it.
        PractisedPlayer.WriteTo(home);
        var game = TestGame.Boot(home);
        game.Until(() => Scenes.ActiveName == "Menu");
        return game;
    }
}
