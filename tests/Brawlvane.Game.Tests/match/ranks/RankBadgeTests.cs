/*
 * Checks how a number of rank stars becomes a rank, a badge picture and a row of lit stars, and
 * when a won or lost star shows. RankBadgeTests builds the badge alone on a canvas and sets the
 * star count by hand; RankOnTheResultsTests reaches the same badge through an online search and a
 * played match. AddRank changes the count at once, while the picture waits for playStarAnim, so
 * the tests compare Lit before and after that flag or the claim.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Meta;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

public sealed class RankBadgeTests : IDisposable
{
    private readonly TestGame game;
    private RankBadge badge = null!;

    public RankBadgeTests()
    {
        // Each test gets a home folder of its own, and the practised player's save must be in it
        // before the game opens.
        var home = Directory.CreateTempSubdirectory("brawlvane-").FullName;
        PractisedPlayer.WriteTo(home);
        game = new TestGame(home);
        game.Open(() =>
        {
            GlobalControllerBuilder.AddTo(new SceneObject("Global"));
            Canvas.Create("Results").With(RankBadgeBuilder.Build(out var built));
            badge = built;
        });
        game.Frames();
    }

    /// <summary>
    /// The game goes first, since its home folder is deleted next.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(game.Home, recursive: true);
    }

    private static AchievementListData Data => GlobalController.instance.achievements!;

    private static int RankLevels =>
        DailyQuestData.Instance.statisticList.Single(each => each.statName == DailyStatName.getRankLevel).intValue;

    /// <summary>
    /// One string for each active band, "*" for a lit star and "." for a dark one: "*..." is a band
    /// of four with one lit. Comparing with a single string also proves that no other band is
    /// showing.
    /// </summary>
    private string[] Lit() =>
        badge.allImages.Where(band => band.holder.Active)
            .Select(band => new string(band.images.Select(star => star.Owner.Active ? '*' : '.').ToArray())).ToArray();

    /// <summary>
    /// Rank 25 begins at 15 stars, so 16 leaves one star lit on its band of three.
    /// </summary>
    [Theory]
    [InlineData(0, "RANK 30", "....")]
    [InlineData(13, "RANK 26", "*...")]
    [InlineData(16, "RANK 25", "*..")]
    [InlineData(39, "RANK 18", "*...")]
    [InlineData(1000, "RANK 1", "****.")]
    public void The_rank_shows_its_badge_and_its_stars_on_the_band_of_its_group(int stars, string rank, string lit)
    {
        Data.rankStars = stars;
        badge.ShowRank();
        Assert.Equal(rank, badge.rankText!.Text);
        Assert.Equal([lit], Lit());
        Assert.Equal(Data.GetRankSprite(Data.GetRank()), badge.badge.Sprite);
    }

    [Fact]
    public void A_star_is_lit_only_after_the_chest_and_a_win_at_the_top_lights_the_band_s_last_star()
    {
        Data.rankStars = 36;
        badge.AddRank(true);
        Assert.Equal(37, Data.rankStars);
        Assert.Equal(["**.."], Lit());
        // The wait shows that time alone lights nothing: the new star needs playStarAnim.
        game.Seconds(5);
        Assert.Equal(["**.."], Lit());
        badge.playStarAnim = true;
        game.Seconds(3.2f);
        Assert.Equal(["***."], Lit());

        // Beyond the top band the count shows one star short, so that a win always has a star to light.
        Data.rankStars = 1000;
        badge.AddRank(true);
        game.Seconds(3.2f);
        Assert.Equal(["*****"], Lit());
    }

    [Fact]
    public void A_promotion_counts_a_rank_level_and_a_demotion_does_not_and_the_new_band_shows_after_the_chest()
    {
        // Taken as a baseline, since the practised player may already have rank levels counted.
        var before = RankLevels;
        Data.rankStars = 17;
        badge.AddRank(false);
        Assert.Equal(before, RankLevels);
        Assert.Equal("RANK 25", badge.rankText!.Text);

        // One win makes 15, the first count of rank 25. The level is counted at once, but the
        // badge changes only after the flag, to an empty band of three.
        Data.rankStars = 14;
        badge.AddRank(true);
        Assert.Equal(before + 1, RankLevels);
        badge.playStarAnim = true;
        game.Seconds(4);
        Assert.Equal("RANK 25", badge.rankText!.Text);
        Assert.Equal(["..."], Lit());
        Assert.True(badge.newRankEffect!.Active);
    }
}

/// <summary>An online search that a bot stands in for, played to the results screen and its claim.</summary>
public sealed class RankOnTheResultsTests : IDisposable
{
    private readonly MatchGame player = new();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Single fails unless exactly one band is visible on the results screen.
    /// </summary>
    private static string Lit() => Scenes.Find<RankBadge>()!.allImages.Where(band => band.holder.ActiveInScene)
        .Select(band => new string(band.images.Select(star => star.Owner.ActiveInScene ? '*' : '.').ToArray())).Single();

    /// <summary>
    /// From 2 stars a win makes 3, which is rank 29 with an empty band; from 1 it makes 2 and stays
    /// in rank 30.
    /// </summary>
    [Theory]
    [InlineData(1, true, "*...", "**..", "RANK 30")]
    [InlineData(2, false, "**..", "*...", "RANK 30")]
    [InlineData(2, true, "**..", "....", "RANK 29")]
    public void The_results_light_a_star_for_a_won_online_match_and_put_one_out_for_a_lost_one(
        int stars, bool win, string before, string after, string rank)
    {
        var game = player.Game;
        // The stars are set only once the achievements are loaded, so that they land on the loaded
        // data.
        game.UntilAnswered(() => GlobalController.instance.achievements is { loaded: true });
        GlobalController.instance.achievements!.rankStars = stars;
        game.Click("Online").Click("Play");
        game.Until(() => Arenas.All.Contains(Scenes.ActiveName), seconds: LevelSettings.Current.timeToLoadSingle + 6);
        Assert.True(MatchGame.Profile.isFromPvp);

        player.PlayThisMatch(win);
        game.Click("Claim");
        game.Until(() => game.VisibleButtons.Contains("Next"), seconds: 5);
        // Read as soon as "Next" appears, while the old stars still show; the 4 s after it let the
        // change play out.
        Assert.Equal((before, "RANK 30"), (Lit(), Scenes.Find<RankBadge>()!.rankText!.Text));
        game.Seconds(4);
        Assert.Equal((after, rank), (Lit(), Scenes.Find<RankBadge>()!.rankText!.Text));
    }
}
