/*
 * Follows achievement tiers from the popup that announces them to the claim in the panel, and
 * checks what is paid and what is remembered. MenuBackend holds the player's home folder and
 * AccountBackend the account on the server, so both outlive a single game and a test can launch
 * again with the same player. LoggedIn starts a game and returns once the achievements have
 * loaded; clicks then drive the panel, and the results are read from the player's settings and
 * from the status the server received.
 */
using Brawlvane.Meta;
using Brawlvane.Services.Backend;

namespace Brawlvane.Game.Tests;

public sealed class AchievementCardTests : IDisposable
{
    private readonly MenuBackend player = new();
    private readonly AccountBackend backend = new();

    public AchievementCardTests()
    {
        // With tiers at 10, 50 and 100, the 60 wins set below reach the first two at once.
        // Achievement 26 counts finished achievements, and as wins is not finished it adds no
        // popup of its own.
        backend.Catalogue = AccountBackend.Fixture(AccountBackend.Tiered(0, StatName.wins), AccountBackend.Tiered(26, StatName.none, 1, 2, 3));
        backend.Statistics["wins"] = 60;
    }

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Looked up on every use, because a second launch has its own achievement objects. Position 0
    /// is the wins achievement, the first in the fixture.
    /// </summary>
    private static AchievementInfo Wins => GlobalController.instance.achievements!.achievements[0];

    private static SceneObject Dot => Scenes.Find<GameSettingsMenu>()!.redButton!;

    private TestGame LoggedIn()
    {
        var game = player.Open(backend.Link);
        game.Until(() => GlobalController.instance.achievements!.loaded, seconds: 2);
        return game;
    }

    [Fact]
    public void Two_tiers_reached_at_once_pop_up_as_one_silver_medal_light_the_dot_and_are_claimed_once_for_good()
    {
        // The block disposes the first game before the second starts, so the second sees just what
        // was saved in the home folder and on the server.
        using (var game = LoggedIn())
        {
            game.Frames();
            Assert.True(game.Shows("NewAchievements"));
            var medals = Scenes.Find<AchievementList>()!.iconList;
            // Two tiers give a single icon, found under key 1, and it carries the medal of the
            // higher tier.
            Assert.Single(medals);
            Assert.Equal("ui/achievements#medal-2", medals[1].FindChild("NewTier1")!.Get<AchievementMedal>()!.medal.Sprite!.Id);
            Assert.True(Wins is { t1watch: true, t2watch: true, t3watch: false });
            game.Seconds(4);
            Assert.False(game.Shows("NewAchievements"));
            Assert.True(Dot.Active);

            var (coins, souls) = (PlayerGlobalSettings.Instance.points, PlayerGlobalSettings.Instance.souls);
            game.Click("Achievements").Seconds(1);
            // Each bar counts from the tier below: 10, then 50 - 10 = 40, then 100 - 50 = 50. The
            // last shows 0/50 despite the 60 wins, while the lower tiers are unclaimed.
            Assert.True(game.Shows("10/10") && game.Shows("40/40") && game.Shows("0/50"));
            game.Click("Claim1").Seconds(2);
            Assert.Equal((coins + 100, souls + 1), (PlayerGlobalSettings.Instance.points, PlayerGlobalSettings.Instance.souls));
            Assert.True(game.Shows("ClaimMore1"));
            Assert.True(backend.Status.Single(each => each.achievementIndex == 0).t1claim);
            game.Click("Claim2").Seconds(2);
            // Measured from before both claims: 100 + 200 coins and 1 + 2 souls.
            Assert.Equal((coins + 300, souls + 3), (PlayerGlobalSettings.Instance.points, PlayerGlobalSettings.Instance.souls));
            game.Click("CloseAchievementsPanel").Seconds(1);
            Assert.False(Dot.Active);
        }

        using (var again = LoggedIn())
        {
            again.Seconds(2);
            // The tiers were marked as seen in the first game, so a new login must not announce
            // them again.
            Assert.False(again.Shows("NewAchievements"));
            Assert.True(Wins is { t1claimed: true, t2claimed: true, t3claimed: false });
            again.Click("Achievements").Seconds(1);
            Assert.False(again.Shows("ClaimMore1"));
            Assert.DoesNotContain("Claim1", again.VisibleButtons);
        }
    }

    [Fact]
    public void A_tier_claimed_while_the_backend_has_logged_the_player_out_is_not_offered_again_at_the_next_login()
    {
        using var game = LoggedIn();
        game.Seconds(4);
        // Kept from before the logout, so the wait below watches this client's login state. The
        // server now answers 401 to ordinary calls and 503 to logins, so the client cannot quietly
        // log in again.
        var client = BackendClient.Current;
        backend.LoggedOut = true;
        game.UntilAnswered(() => !client.IsClientLoggedIn, realSeconds: 30);
        var coins = PlayerGlobalSettings.Instance.points;
        game.Click("Achievements").Seconds(1);
        game.Click("Claim1").Seconds(2);
        // The prize is paid on the spot, although the claim cannot reach the server yet.
        Assert.Equal(coins + 100, PlayerGlobalSettings.Instance.points);
        game.Click("CloseAchievementsPanel").Seconds(1);

        backend.LoggedOut = false;
        // Counted before waiting, so the wait ends on a fresh account answer and not on one from
        // the first login.
        var answers = backend.Link.Count(BackendCalls.GetPlayerCombinedInfo);
        game.UntilAnswered(() => backend.Link.Count(BackendCalls.GetPlayerCombinedInfo) > answers, realSeconds: 30);
        game.Seconds(2);

        // That answer came from a server that had not been told of the claim. The local claim must
        // win over it and then be sent up, or the tier would be offered and paid twice.
        Assert.True(Wins.t1claimed);
        Assert.True(backend.Status.Single(each => each.achievementIndex == 0).t1claim);
        game.Click("Achievements").Seconds(1);
        Assert.DoesNotContain("Claim1", game.VisibleButtons);
        Assert.Equal(coins + 100, PlayerGlobalSettings.Instance.points);
    }

    [Fact]
    public void No_tier_pops_up_over_the_first_visit_guide_and_the_tiers_wait_for_its_end()
    {
        using var game = LoggedIn();
        game.Seconds(4);
        var list = Scenes.Find<AchievementList>()!;
        // The same tiers, reached again by a player whom the guide leads through the menu.
        (Wins.t1watch, Wins.t2watch) = (false, false);
        PlayerGlobalSettings.Instance.customMenu = 0;
        // Refused during the guide, and the tiers are not marked as seen. If they were, the same
        // call after the guide would find nothing new.
        Assert.False(list.GetNewAchievements());
        game.Frames();
        Assert.False(game.Shows("NewAchievements"));
        Assert.False(Wins.t1watch);

        PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
        Assert.True(list.GetNewAchievements());
        game.Frames();
        Assert.True(game.Shows("NewAchievements"));
    }

    [Fact]
    public void A_claimed_tier_pays_again_for_a_video_that_plays_and_not_for_one_that_fails()
    {
        var ads = new FakeAds();
        // The game is put together by hand here because the fake ads must be bound before
        // BrawlvaneGame.Start.
        using var game = new TestGame(player.Home);
        game.Runtime.Services.Bind<IBackendLink>(backend.Link);
        game.Runtime.Services.Bind<Brawlvane.Services.Ads.IAdProvider>(ads);
        BrawlvaneGame.Start(game.Runtime);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        game.Until(() => GlobalController.instance.achievements!.loaded, seconds: 2);
        game.Seconds(4);
        AdsModel.Instance!.videoAvailable = true;
        // Paid gives the gain since this point, so the expected pairs are the prizes themselves.
        var (coins, souls) = (PlayerGlobalSettings.Instance.points, PlayerGlobalSettings.Instance.souls);
        (int, int) Paid() => (PlayerGlobalSettings.Instance.points - coins, PlayerGlobalSettings.Instance.souls - souls);

        game.Click("Achievements").Seconds(1);
        var speakers = new Speakers();
        // Bound after the panel was opened, so the click that opened it is not among the counted
        // sounds.
        game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        game.Click("Claim1").Seconds(2);
        Assert.Equal((100, 1), Paid());
        // The prize's jingle, without a click on top.
        Assert.Equal((1, 0), (speakers.Starts("jingles/achievement-reward"), speakers.Starts("ui/click")));

        game.Click("ClaimMore1");
        ads.FailVideo();
        ads.Close();
        // The failure's notice closes by itself, and the offer is still there.
        game.Until(() => game.VisibleButtons.Contains("ClaimMore1"), seconds: 10);
        Assert.Equal((100, 1), Paid());

        game.Click("ClaimMore1");
        ads.Reward();
        ads.Close();
        game.Seconds(2);
        // The video pays the first tier's prize once more, 100 + 100 coins and 1 + 1 souls, and
        // the offer is then used up.
        Assert.Equal((200, 2), Paid());
        Assert.False(game.Shows("ClaimMore1"));
    }

    [Fact]
    public void An_achievement_kept_as_a_file_stays_in_the_data_folder_whatever_its_name()
    {
        using var run = new HeadlessRun(home: player.Home);
        // GetFiles throws on a missing folder, so the folder is made first.
        Directory.CreateDirectory(App.DataFolder);
        AchievementList.CreateAchJsonFile(new AchievementInfo { nameToDisplay = "../../Victor" });
        AchievementList.CreateAchJsonFile(new AchievementInfo { nameToDisplay = "/.." });
        // The first name is cut down to Victor, and the second leaves no JSON file here. The next
        // check looks in the home folder for one that climbed out.
        Assert.Equal(["Victor.json"], Directory.GetFiles(App.DataFolder, "*.json").Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(player.Home, "*.json"));
    }
}
