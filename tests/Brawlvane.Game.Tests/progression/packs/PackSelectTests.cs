/*
 * Drives the pack panel through its visible buttons and compares them with the opened packs and
 * balances in the profile. A new game is built for the test and disposed after it; the profile is
 * changed before the panel opens, so that the buttons reflect it.
 */
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests;

/// <summary>The arena pack select panel, which the menu's side button opens.</summary>
public sealed class PackSelectTests : IDisposable
{
    private readonly MatchGame match = new();

    private TestGame game => match.Game;

    public void Dispose() => match.Dispose();

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>
    /// Opens the panel and checks that the side button has gone while it is shown.
    /// </summary>
    private PackSelect Open()
    {
        game.Click("Arenas").Seconds(1);
        Assert.DoesNotContain("Arenas", game.VisibleButtons);
        return Scenes.Find<PackSelect>()!;
    }

    [Fact]
    public void An_exact_balance_buys_a_pack_too_little_does_nothing_and_closing_keeps_what_was_bought_or_won()
    {
        // City was won on the roulette.
        Profile.OpenedPacks.Add((int)LevelPackType.City);
        (Profile.points, Profile.souls) = (2000, 79);
        var select = Open();
        Assert.Contains("SelectCity", game.VisibleButtons);
        Assert.DoesNotContain("BuyCityForCoins", game.VisibleButtons);

        // The 79 souls fall short of the price, so neither the balance nor the pack list may move.
        game.Click("BuyFantasyForSouls");
        Assert.Equal(79, Profile.souls);
        Assert.DoesNotContain((int)LevelPackType.Fantasy, Profile.OpenedPacks);

        // Spends the 2000 coins exactly, which shows that a balance equal to the price is enough.
        game.Click("BuyAsiaForCoins");
        Assert.Equal(0, Profile.points);
        game.Click("SelectAsia");
        Assert.Same(select.butList[0].selectButtonSprite, select.selectButton.Sprite);

        game.Click("ClosePackSelect").Seconds(1);
        Assert.False(select.IsOpen);
        // Order counts: City was added first, and the purchase is appended after it.
        Assert.Equal([(int)LevelPackType.City, (int)LevelPackType.Asia], Profile.OpenedPacks);

        Assert.Contains("Arenas", game.VisibleButtons);
        Open();
        Assert.Contains("SelectAsia", game.VisibleButtons);
        Assert.Contains("BuySpaceForCoins", game.VisibleButtons);
    }
}
