/*
 * Opens a bot match through MatchGame, picks an emote with the on-screen buttons, and follows the
 * bubble from its appearance to its end. It also checks that the player's daily taunt count stays
 * as it was.
 */
using Brawlvane.Combat;
using Brawlvane.Match;
using Brawlvane.Meta;
using Flopnik.Settings;
using Managers;

namespace Brawlvane.Game.Tests;

public sealed class EmoteTests : IDisposable
{
    private readonly MatchGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Offline_an_emote_pops_up_over_the_player_goes_away_after_a_while_and_counts_nothing()
    {
        game.Use();
        // Marks the match as one against a bot before the arena opens, which is the offline case
        // under test.
        StaticSettings.IsThisGameThisBot = true;
        game.Game.Open(Arenas.CityRooftops);
        game.Game.Until(() => StaticSettings.IsGameStarted, seconds: 10);
        // A statistic without an entry counts as 0, so the comparison also works on a list that
        // has none yet.
        static int Taunts() => DailyQuestData.Instance.statisticList.Find(field => field.statName == DailyStatName.useTaunt)?.intValue ?? 0;
        var taunts = Taunts();

        // The choice of emotes is out of sight until the Emote button opens it.
        Assert.DoesNotContain("Emote laugh", game.Game.VisibleButtons);
        game.Game.Click("Emote").Seconds(0.5f);
        game.Game.Click("Emote laugh");

        var emotes = Scenes.Find<Emotes>()!;
        Assert.Equal((true, false), (emotes.emoteLeft.Active, emotes.emoteRight.Active));
        Assert.Same(Art.Get("hud/emotes#laugh"), emotes.leftRend.sprite);
        Assert.Same(Person.Player.LocalPlayerInstance!.Transform, emotes.iconLeft.player);
        Assert.False(emotes.IsOpen);
        Assert.Equal(taunts, Taunts());

        // Waits for two spans of animTime around the emoteLiveTime, with 0.2 s to spare.
        game.Game.Seconds(emotes.iconLeft.animTime * 2 + emotes.iconLeft.emoteLiveTime + 0.2f);
        Assert.False(emotes.emoteLeft.Active);
    }
}
