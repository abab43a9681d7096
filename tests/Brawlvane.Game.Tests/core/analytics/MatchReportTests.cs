/*
 * Fights a real match to its end and checks that its result and its mode are each counted once.
 * The mode is set before the fight starts, then the loop knocks out the chosen loser round after
 * round until the results handler reports the end. The reports are then read from the analytics
 * and social files.
 */
using Brawlvane.Match;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Game.Tests;

public sealed class MatchReportTests
{
    [Theory]
    [InlineData(false, false, "Wins PvE (Battles)", "Battles played PvE", "PvE_Finish_battle", "Win")]
    [InlineData(true, true, "Loses PvP (Battles)", "Battles played PvP", "PvP_Finish_battle", "Lose")]
    public void A_finished_match_counts_its_result_and_its_mode(
        bool fromPvp, bool lose, string result, string played, string socialEvent, string socialResult)
    {
        // Does not wait for the start, so that the mode and the line count below are in place
        // before the fight begins.
        using var arena = new ArenaGame(waitForStart: false);
        PlayerGlobalSettings.Instance.isFromPvp = fromPvp;
        var home = arena.Game.Home;
        var reported = AnalyticsLines.Texts(home, "analytics").Count;
        arena.Game.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted, seconds: 20);
        var results = Scenes.Find<ResultsHandler>()!;
        while (!results.shockwaveStopped)
        {
            // Remembered so that the wait below can tell the next round's player from the one that
            // fought this round.
            var before = Person.Player.LocalPlayerInstance;
            var loser = (lose ? ArenaGame.Local : ArenaGame.Opponent).Owner.Require<Target>();
            var referee = Scenes.Find<HealthDamageManager>()!;
            referee.UpdateDamageAmount((lose ? ArenaGame.Opponent : ArenaGame.Local).Owner.Require<Target>(), loser, 200);
            loser.Owner.Require<Person.Player>().health -= 200;
            referee.UpdateHealth(loser);
            // Ends when the match is over, or when a new local player that is not destroyed stands
            // in a started round. Striking earlier could hit the fighters of the finished round.
            arena.Game.Until(() => results.shockwaveStopped || Person.Player.LocalPlayerInstance is { IsDestroyed: false } now
                && now != before && Flopnik.Settings.StaticSettings.IsGameStarted, seconds: 20);
            // Looked up again, as a new round may come with a new handler.
            results = Scenes.Find<ResultsHandler>()!;
        }

        // Other lines are filtered out. The result must come before the mode, and a match of
        // several rounds must still give one of each.
        Assert.Equal(
            [$"increment {{\"key\":\"{result}\",\"amount\":1}}", $"increment {{\"key\":\"{played}\",\"amount\":1}}"],
            AnalyticsLines.Texts(home, "analytics")[reported..].Where(line => line.Contains("Battles)") || line.Contains("Battles played")));
        Assert.Contains($"event {{\"name\":\"{socialEvent}\",\"parameters\":{{\"Result\":\"{socialResult}\"}}}}",
            AnalyticsLines.Texts(home, "social"));
    }
}
