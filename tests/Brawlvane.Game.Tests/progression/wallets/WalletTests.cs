/*
 * Checks the coin and soul wallets in a running match: the balance in the profile, the counter's
 * text and the saved copy must agree. A change reaches the profile at once, while the coin counter
 * takes animationTime to catch up, so the tests let time pass before reading its final text.
 */
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests.Wallets;

public sealed class WalletTests
{
    [Theory]
    [InlineData(500, -500, 0)]
    [InlineData(500, -501, 500)]
    [InlineData(500, 120, 620)]
    [InlineData(500, 0, 500)]
    public void Coins_never_go_below_zero_and_the_counter_counts_to_what_is_saved(int balance, int change, int after)
    {
        using var match = new MatchGame();
        var coins = Scenes.Find<CoinsHandler>()!;
        MatchGame.Profile.points = balance;

        coins.AddCoinsAnimation(change);
        match.Game.Seconds(coins.animationTime + 0.1f);

        Assert.Equal(after, MatchGame.Profile.points);
        Assert.Equal(after.ToString(), coins.text!.Text);
        Assert.Equal(after, Saved().points);
    }

    [Fact]
    public void The_counter_runs_on_real_time_and_a_second_change_counts_on_from_the_stored_balance()
    {
        using var match = new MatchGame();
        var coins = Scenes.Find<CoinsHandler>()!;
        MatchGame.Profile.points = 100;
        // Stops game time, so the counter can move only if it follows real time.
        Time.Scale = 0;

        coins.AddCoinsAnimation(1000);
        match.Game.Seconds(coins.animationTime / 2);
        var halfway = int.Parse(coins.text!.Text);
        Assert.InRange(halfway, 300, 900);

        // The balance is already 1100 although the text is still halfway there. The second count
        // must therefore run from 1100 down to 1000, which puts the next frame just under 1100.
        coins.AddCoinsAnimation(-100);
        match.Game.Frames();
        Assert.InRange(int.Parse(coins.text.Text), 1050, 1100);
        match.Game.Seconds(coins.animationTime);
        Assert.Equal("1000", coins.text.Text);
    }

    [Fact]
    public void Souls_refuse_a_shortfall_both_ways_and_buying_runs_its_purchase_only_when_affordable()
    {
        using var match = new MatchGame();
        var souls = Scenes.Find<SoulsHandler>()!;
        MatchGame.Profile.souls = 30;
        var bought = 0;

        souls.AddSoulsAnimation(-31);
        souls.AddSouls(-31);
        souls.BuyForSouls(31, () => bought++);
        Assert.Equal((30, 0), (MatchGame.Profile.souls, bought));

        souls.BuyForSouls(30, () => bought++);
        Assert.Equal((0, 1), (MatchGame.Profile.souls, bought));
        Assert.Equal("0", souls.text!.Text);
    }

    /// <summary>
    /// Loads into a new instance, so the result comes from the save and not from the live profile.
    /// </summary>
    private static PlayerGlobalSettings Saved()
    {
        var saved = new PlayerGlobalSettings();
        saved.Load();
        return saved;
    }
}
