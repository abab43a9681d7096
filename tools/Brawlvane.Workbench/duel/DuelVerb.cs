using ArtificialIntelligence;
using Brawlvane.Core;
using Flopnik.Settings;

namespace Brawlvane.Workbench;

/// <summary>
/// Bot matches against a player who never touches the controls: one round a seed in each bot arena, each from a new
/// practised player's home. A round that the clock would end in sudden death, or that nobody wins even later, is counted.
/// </summary>
internal static class DuelVerb
{
    /// <summary>How long past the round clock a round may run before it counts as unfinished, in game seconds.</summary>
    private const float Overtime = 60;

    public static Outcome Run(Arguments arguments)
    {
        var (first, last) = arguments.Range("--seeds", "1..10");
        var only = arguments.Option("--arena");
        arguments.End();
        var arenas = only is null ? BotArenas() : [only];
        var (rounds, wins, unfinished, errors) = (0, 0, 0, 0);
        List<float> killSeconds = [];
        List<double> loads = [];
        foreach (var arena in arenas)
        {
            for (var seed = first; seed <= last; seed++)
            {
                var round = Round(arena, seed);
                rounds++;
                errors += round.Errors;
                loads.Add(round.LoadMs);
                if (round.BotWonAt is { } at)
                {
                    killSeconds.Add(at);
                    if (at <= round.Clock)
                        wins++;
                }
                else if (!round.PlayerWon)
                {
                    unfinished++;
                }
                Console.Error.WriteLine($"{arena} seed {seed}: {round}");
            }
        }
        killSeconds.Sort();
        var median = killSeconds.Count == 0 ? 0 : killSeconds[killSeconds.Count / 2];
        return new(new
        {
            arenas = arenas.Count,
            rounds,
            botWinsBeforeSuddenDeath = wins,
            medianKillSeconds = Math.Round(median, 1),
            medianArenaLoadMs = Math.Round(loads.Order().ElementAt(loads.Count / 2), 1),
            unfinished,
            errors,
        }, Succeeded: errors == 0);
    }

    /// <summary>Every arena of both bot lists, once each, in their order.</summary>
    private static List<string> BotArenas()
    {
        using var run = Games.Boot();
        var levels = LevelSettings.Current.botLevels;
        return [.. levels.easeLevelNames.Concat(levels.levelNames).Distinct()];
    }

    private static RoundResult Round(string arena, int seed)
    {
        var home = Directory.CreateTempSubdirectory("brawlvane-duel-").FullName;
        try
        {
            PractisedPlayer.WriteTo(home);
            using var run = Games.Boot(home, seed);
            try
            {
                run.Until(() => Scenes.ActiveName == "Menu");
                (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, 1);
                // A story level is fought with its own bots at its own difficulty.
                if (Settings.Current.storyModeSettings.LevelOf(arena) is not null)
                    SaveFile.Instance.sessionSettings.sessionType = Brawlvane.Match.GameSessionType.StoryMode1;
                var loading = System.Diagnostics.Stopwatch.StartNew();
                run.Open(arena);
                var loadMs = loading.Elapsed.TotalMilliseconds;
                var clock = LevelSettings.Current.roundTime;
                var player = Person.Player.LocalPlayerInstance!.Require<Person.Player>();
                // The round's clock starts when the countdown ends.
                run.Until(() => StaticSettings.IsGameStarted);
                var bots = Scenes.FindAll<Bot>();
                // The round clock runs from the end of the countdown.
                run.Until(() => StaticSettings.IsGameStarted, seconds: 10);
                var start = Time.Now;
                // Counted in the run's frames too, which go on should the game's time stand still.
                for (var waited = 0f; waited < clock + Overtime && Time.Now - start < clock + Overtime
                    && player.alive && bots.Exists(bot => bot.alive); waited += 0.5f)
                    run.Seconds(0.5f);
                var errors = run.Logged.Count(entry => entry.Level == LogLevel.Error);
                float? botWonAt = player.alive ? null : Time.Now - start;
                return new(clock, botWonAt, player.alive && !bots.Exists(bot => bot.alive), errors, loadMs, bots.Count);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                Console.Error.WriteLine(failure);
                return new(0, null, false, 1, 0, 0);
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private sealed record RoundResult(float Clock, float? BotWonAt, bool PlayerWon, int Errors, double LoadMs, int Bots);
}
