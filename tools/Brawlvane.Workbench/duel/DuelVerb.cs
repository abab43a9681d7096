using ArtificialIntelligence;
using Brawlvane.Core;
using Flopnik.Settings;

namespace Brawlvane.Workbench;

/// <summary>
/// Bot matches against a player who never touches the controls, or with <c>--player naive</c> one who walks at the bot
/// and holds the mouse on it: one round a seed in each bot arena, each from a new practised player's home, so that the
/// bot plays with its first-run values. A round that the clock would end in sudden death, or that nobody wins even later,
/// is counted, and each arena's share of rounds won by either side.
/// </summary>
internal static class DuelVerb
{
    /// <summary>How long past the round clock a round may run before it counts as unfinished, in game seconds.</summary>
    private const float Overtime = 60;

    public static Outcome Run(Arguments arguments)
    {
        var (first, last) = arguments.Range("--seeds", "1..10");
        var only = arguments.Option("--arena");
        var naive = (arguments.Option("--player") ?? "idle") switch
        {
            "idle" => false,
            "naive" => true,
            var other => throw new UsageException($"--player is idle or naive, not {other}."),
        };
        arguments.End();
        var arenas = only is null ? BotArenas() : [only];
        var (rounds, wins, unfinished, errors) = (0, 0, 0, 0);
        List<float> killSeconds = [];
        List<double> loads = [];
        Dictionary<string, object> shares = [];
        foreach (var arena in arenas)
        {
            var (playerWins, botWins) = (0, 0);
            for (var seed = first; seed <= last; seed++)
            {
                var round = Round(arena, seed, naive);
                rounds++;
                playerWins += round.PlayerWon ? 1 : 0;
                botWins += round.BotWonAt is null ? 0 : 1;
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
            var played = last - first + 1;
            shares[arena] = new { playerWins = Share(playerWins, played), botWins = Share(botWins, played) };
        }
        killSeconds.Sort();
        var median = killSeconds.Count == 0 ? 0 : killSeconds[killSeconds.Count / 2];
        return new(new
        {
            player = naive ? "naive" : "idle",
            arenas = arenas.Count,
            rounds,
            botWinsBeforeSuddenDeath = wins,
            medianKillSeconds = Math.Round(median, 1),
            medianArenaLoadMs = Math.Round(loads.Order().ElementAt(loads.Count / 2), 1),
            unfinished,
            errors,
            shares,
        }, Succeeded: errors == 0);
    }

    private static double Share(int count, int of) => Math.Round((double)count / of, 2);

    /// <summary>Every arena of both bot lists, once each, in their order.</summary>
    private static List<string> BotArenas()
    {
        using var run = Games.Boot();
        var levels = LevelSettings.Current.botLevels;
        return [.. levels.easeLevelNames.Concat(levels.levelNames).Distinct()];
    }

    private static RoundResult Round(string arena, int seed, bool naive)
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
                // The naive player holds the mouse on the bot as soon as it sees it, through the countdown.
                var walker = naive ? new NaivePlayer(run) : null;
                // The round's clock starts when the countdown ends.
                run.Until(() =>
                {
                    walker?.Step();
                    return StaticSettings.IsGameStarted;
                }, seconds: 10);
                var bots = Scenes.FindAll<Bot>();
                var start = Time.Now;
                // Counted in the run's frames too, which go on should the game's time stand still.
                for (var waited = 0f; waited < clock + Overtime && Time.Now - start < clock + Overtime
                    && player.alive && bots.Exists(bot => bot.alive);)
                {
                    if (walker is null)
                    {
                        run.Seconds(0.5f);
                        waited += 0.5f;
                        continue;
                    }
                    walker.Step();
                    run.Frames();
                    waited += HeadlessRun.FrameLength;
                }
                walker?.Release();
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
