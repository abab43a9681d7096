/*
 * Checks how one call on the events controller is spread over three services: analytics, social
 * and attribution, each with a file of its own. A theory row names an operation and gives the
 * exact line expected from each service. The test counts the lines already written, runs the
 * operation and compares just the lines added since. Fleeing is tested apart from the table,
 * through the arena's own buttons, because its values come from the running game.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class EventCatalogueTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory rows carry these keys instead of the
    /// delegates. A key missing here makes its row fail with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<EventsController>> operations = new()
    {
        ["spend coins"] = events => events.IncrementCoins(-250),
        ["pvp loss"] = events => events.IncrementPvpLoses(),
        ["pve win"] = events => events.IncrementPveWins(),
        ["rate cancel"] = events => events.LogRate(EventsController.RateButtonType.cancel),
        ["tutorial -1"] = events => events.LogTutorialStep(-1),
        ["offer"] = events => events.LogBuyOffer("T-1", "com.quellmark.free.brawlvane.starter", 4.99m, "EUR"),
        ["double battle"] = events => events.IncrementDPBattle(),
        ["upgrade"] = events => events.LogUpgradePurchase("Pistol", 120, 3, 2),
        ["story level"] = events => events.StoryLevelStart("Story 4"),
        ["stats"] = events => events.StatsOpen(),
    };

    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// The expected lines come in the order analytics, social, attribution, and null means that the
    /// service must get nothing. Spending 250 coins gives an increment of -250 and a social event
    /// whose sum is -250.0, so the sign is kept. For the offer, analytics gets a shortened product
    /// name, "brawlvane.starter Offer", while attribution keeps the full product id.
    /// </summary>
    [Theory]
    [InlineData("spend coins", "increment {\"key\":\"Coins\",\"amount\":-250}",
        "event {\"name\":\"fb_mobile_spent_credits\",\"parameters\":{\"fb_content_type\":\"Coins\"},\"valueToSum\":-250.0}", null)]
    [InlineData("pvp loss", "increment {\"key\":\"Loses PvP (Battles)\",\"amount\":1}",
        "event {\"name\":\"PvP_Finish_battle\",\"parameters\":{\"Result\":\"Lose\"}}", null)]
    [InlineData("pve win", "increment {\"key\":\"Wins PvE (Battles)\",\"amount\":1}",
        "event {\"name\":\"PvE_Finish_battle\",\"parameters\":{\"Result\":\"Win\"}}", null)]
    [InlineData("rate cancel", "event {\"name\":\"Rate_screen_viewed\",\"parameters\":{\"Button_ID\":\"cancel\"}}",
        "event {\"name\":\"fb_mobile_rate\",\"parameters\":{\"fb_max_rating_value\":\"cancel\"},\"valueToSum\":2.0}", null)]
    [InlineData("tutorial -1", "tutorial {\"step\":-1}",
        "event {\"name\":\"fb_mobile_tutorial_completion\",\"parameters\":{\"fb_content_id\":-1,\"fb_success\":1}}",
        "event {\"name\":\"af_tutorial_completion\",\"values\":{\"step\":\"-1\"}}")]
    [InlineData("offer",
        "payment {\"transaction\":\"T-1\",\"price\":4.99,\"product\":\"brawlvane.starter Offer\",\"currency\":\"EUR\"}", null,
        "event {\"name\":\"af_revenue\",\"values\":{\"af_class\":\"Offer\",\"af_content_id\":\"com.quellmark.free.brawlvane.starter\",\"af_revenue\":\"4.99\",\"af_currency\":\"EUR\"}}")]
    [InlineData("double battle", "increment {\"key\":\"Double_points_Battle\",\"amount\":1}",
        "event {\"name\":\"Double_points\",\"parameters\":{\"Type\":\"Battle\"}}", null)]
    [InlineData("upgrade",
        "event {\"name\":\"upgrade_item_purchased\",\"parameters\":{\"ItemID\":\"Pistol\",\"coin_left\":120,\"souls_left\":3,\"tier after buy\":2}}",
        "event {\"name\":\"upgrade_item_purchased\",\"parameters\":{\"ItemID\":\"Pistol\",\"coin_left\":120,\"souls_left\":3,\"tier after buy\":2}}", null)]
    [InlineData("story level", "event {\"name\":\"Story_level_start\",\"parameters\":{\"level\":\"Story 4\"}}",
        "event {\"name\":\"Story_level_start\",\"parameters\":{\"level\":\"Story 4\"}}", null)]
    [InlineData("stats", "event {\"name\":\"Statistics_banner_view\"}",
        "event {\"name\":\"Statistics_banner_view\",\"parameters\":{}}", null)]
    public void Each_event_reaches_the_services_that_take_it_with_its_names_and_values(
        string operation, string analytics, string? social, string? attribution)
    {
        using var game = AnalyticsHubTests.InMenu(home);
        // Counted once the menu is up, so that the lines written during the boot are left out.
        var before = Counts();
        operations[operation](EventsController.instance!);

        // The whole list is compared, so a second line from the same call would fail the test as
        // well.
        Assert.Equal([analytics], New("analytics", before.analytics));
        Assert.Equal(social is null ? [] : [social], New("social", before.social));
        Assert.Equal(attribution is null ? [] : [attribution], New("attribution", before.attribution));
    }

    [Theory]
    [InlineData(true, "PvP")]
    [InlineData(false, "PvE")]
    public void Fleeing_an_arena_from_its_settings_names_the_mode_and_the_arena_to_both_services(bool fromPvp, string mode)
    {
        // This game brings its own home folder, so the files are read from there and not from the
        // folder of this class.
        using var arena = new ArenaGame();
        // Set before the flight, because the reported mode follows this flag.
        PlayerGlobalSettings.Instance.isFromPvp = fromPvp;
        // The reported level is the arena's position in the catalogue's scene list, counted from
        // 0.
        var index = Catalog.Current.SceneNames.ToList().IndexOf(Arenas.CityRooftops);
        arena.Game.Press(Key.Escape);
        arena.Game.Seconds(0.5f);
        arena.Game.Click("Flee");

        // The two services write the same parameters in a different order, mode first here and
        // level first in analytics. The lines are compared as text, so the order matters. For
        // analytics the line may be followed by others.
        Assert.Equal($"event {{\"name\":\"Drop\",\"parameters\":{{\"Mode\":\"{mode}\",\"Level_ID\":{index}}}}}",
            AnalyticsLines.Texts(arena.Game.Home, "social")[^1]);
        Assert.Contains($"event {{\"name\":\"Drop\",\"parameters\":{{\"Level_ID\":{index},\"Mode\":\"{mode}\"}}}}",
            AnalyticsLines.Texts(arena.Game.Home, "analytics"));
    }

    /// <summary>
    /// A file that does not exist yet counts as 0 lines.
    /// </summary>
    private (int analytics, int social, int attribution) Counts() =>
        (AnalyticsLines.Of(home, "analytics").Count, AnalyticsLines.Of(home, "social").Count,
            AnalyticsLines.Of(home, "attribution").Count);

    /// <summary>
    /// Relies on the files only growing: the lines from the old count onward are the new ones. With
    /// 3 lines before and 5 now, it returns the last 2.
    /// </summary>
    private List<string> New(string service, int before) => AnalyticsLines.Texts(home, service)[before..];
}
