using System.Diagnostics;
using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Network;
using Brawlvane.Game;
using Brawlvane.Match;
using Brawlvane.Progression;
using Flopnik.Settings;

namespace Brawlvane.Workbench;

/// <summary>
/// One player of an online match against a server, at the game's own pace in real time: it presses Online, plays a whole
/// match, asks for the rematch and waits until the next arena stands. A player given --strike knocks the other fighter out
/// as soon as each round starts; the other one stands still. What it saw is the summary, for comparing with the other's.
/// </summary>
internal static class OnlineVerb
{
    private const float FrameSeconds = HeadlessRun.FrameLength;

    /// <summary>The moments of a match at which --stop-at can leave the script: in the room before the arena, the countdown, the fight, the fade after a round and the results.</summary>
    public static readonly string[] Moments = ["setup", "countdown", "fight", "fade", "results"];

    /// <summary>How long a player that stopped following the match watches what becomes of it.</summary>
    private const double WatchSeconds = 60;

    /// <summary>Seconds that a player who has seen the whole match stays in the room before it quits.</summary>
    private const double LingerSeconds = 5;

    /// <summary>Lines of the log that a failed player shows.</summary>
    private const int LogLines = 30;

    public static Outcome Run(Arguments arguments)
    {
        var server = App.WebAddress(arguments.Option("--server") ?? "")
            ?? throw new UsageException("--server needs the http address of a server.");
        var given = arguments.Option("--home");
        var hero = arguments.Option("--hero") is { } name
            ? Enum.TryParse<HeroType>(name, out var parsed) ? parsed : throw new UsageException($"There is no hero {name}.")
            : (HeroType?)null;
        var seed = arguments.Number("--seed", 1);
        var limit = arguments.Number("--seconds", 240);
        var strike = arguments.Flag("--strike");
        var held = arguments.Flag("--hold");
        var stopAt = arguments.Option("--stop-at");
        var arena = arguments.Option("--arena");
        var pictures = arguments.Option("--pictures");
        if (stopAt is not null && !Moments.Contains(stopAt))
            throw new UsageException($"--stop-at takes one of {string.Join(", ", Moments)}.");
        var stars = arguments.Option("--stars") is { } text
            ? int.TryParse(text, out var count) && count >= 0 ? count : throw new UsageException("--stars needs a whole number.")
            : (int?)null;
        arguments.End();

        var home = given ?? Directory.CreateTempSubdirectory("brawlvane-online-").FullName;
        try
        {
            // A home of its own starts as a practised player, who may play online.
            if (!Directory.Exists(home) || !Directory.EnumerateFileSystemEntries(home).Any())
                PractisedPlayer.WriteTo(home, hero);
            using var run = new HeadlessRun(Games.Catalog(), home, seed, server: server);
            BrawlvaneGame.Start(run.Runtime);
            using var match = new Watcher(run, TimeSpan.FromSeconds(limit), stopAt, arena, pictures);
            return match.Play(strike, stars, held);
        }
        finally
        {
            if (given is null)
                Directory.Delete(home, recursive: true);
        }
    }

    /// <param name="pictures">Where the results screen's pictures go: as the claim is paid and once the stars have moved.</param>
    private sealed class Watcher(HeadlessRun run, TimeSpan limit, string? stopAt, string? pinned, string? pictures) : IDisposable
    {
        /// <summary>Seconds from the claim until the results' star has lit or gone out.</summary>
        private const double StarSeconds = 4.5;

        private Brawlvane.Desktop.Viewer? viewer;
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private readonly List<object> rounds = [];
        private readonly List<string> countdown = [];
        /// <summary>The scenes that the game has been in, in order.</summary>
        private readonly List<string> passed = [];
        private bool seated;
        private string? failure;

        /// <param name="held">Seeks an opponent only once a line comes on standard input, as when another player must open the room first.</param>
        public Outcome Play(bool strike, int? stars, bool held)
        {
            // Read on a thread of its own: the console's own asynchronous read blocks until the line comes.
            var told = held ? Task.Run(Console.In.ReadLine) : Task.FromResult<string?>("");
            if (!Until(() => Scenes.ActiveName == "Menu" && run.VisibleButtons.Contains("Online"), "the menu's Online button"))
                return Failed();
            // The account's rank arrives after the login; a rank given on the command line is set over it.
            var settled = clock.Elapsed + TimeSpan.FromSeconds(2);
            Until(() => clock.Elapsed > settled, "the account's rank");
            if (stars is { } given && GlobalController.instance.achievements is { } achievements)
                achievements.rankStars = given;
            var starsBefore = Stars;
            // The master draws the first arena from the online pack, so a pack of the one arena takes the match there.
            var pack = LevelSettings.Current.pvpLevels;
            var arenas = pack.sceneNames;
            if (pinned is not null)
            {
                if (!arenas.Contains(pinned))
                    throw new UsageException($"{pinned} is no online arena; they are {string.Join(", ", arenas)}.");
                pack.sceneNames = [pinned];
            }
            run.Click("Online");
            Until(() => run.VisibleButtons.Contains("Play"), "the Play button");
            if (!Until(() => told.IsCompleted, "the word to seek"))
                return Failed();
            run.Click("Play");
            if (stopAt == "setup")
            {
                return Until(() => Net.InRoom && Net.Actors.Count == 2, "an opponent in the room")
                    ? Watch("setup") : Failed();
            }
            if (!Until(() => Arenas.All.Contains(Scenes.ActiveName) && Net.InRoom, "an arena in a room"))
                return Failed();
            var arena = Scenes.ActiveName;
            // For the rematch the pack has a second arena again: the one after it.
            if (pinned is not null)
                pack.sceneNames = [pinned, arenas[(Array.IndexOf(arenas, pinned) + 1) % arenas.Length]];
            if (stopAt == "countdown")
            {
                return Until(() => Scenes.Find<MultiplayerManager>()?.counter is { Owner.Active: true }, "the countdown")
                    ? Watch("countdown") : Failed();
            }
            if (!Until(() => Fighters().Count == 2, "both fighters"))
                return Failed();
            var master = Net.IsMaster;
            var actor = Net.LocalActor;
            var sides = Fighters().Select(fighter => new
            {
                actor = fighter.Owner.Require<NetworkView>().OwnerActor,
                hero = fighter.Owner.Name,
                side = fighter.Owner.Transform.Position.X < 0 ? "left" : "right",
            }).OrderBy(side => side.actor).ToList();

            ResultsHandler? results = null;
            while (failure is null)
            {
                if (!Until(() => (results = Scenes.Find<ResultsHandler>()) is { startTimer: true } || results is { gameOver: true },
                        "a round to start"))
                    break;
                if (stopAt == "fight")
                    return Watch("fight");
                if (pictures is not null && rounds.Count == 0)
                    TakePicture("fight");
                var counterSeen = Scenes.Find<MultiplayerManager>()?.counter?.Text;
                if (counterSeen is { Length: > 0 } && countdown.Count < 3 && !countdown.Contains(counterSeen))
                    countdown.Add(counterSeen);
                if (strike && Fighters().FirstOrDefault(fighter => fighter.Owner.Require<NetworkView>().OwnerActor != actor) is { } other
                    && other.Owner.FindChild("Head") is { } head)
                    Flopnik.HealthSystem.Health.DeliverHit(head, null, null, 500, 0);
                if (!Until(() => results is { gameOver: true }, "the round to end"))
                    break;
                if (stopAt == "fade")
                    return Watch("fade");
                rounds.Add(Fighters().ToDictionary(
                    fighter => fighter.Owner.Require<NetworkView>().OwnerActor.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    fighter => MathF.Max(0, fighter.health)));
                if (!Until(() => results is { IsDestroyed: true } || results is { isLastRound: true, nextButton.Interactable: true },
                        "the next round or the results"))
                    break;
                if (results is { IsDestroyed: false, isLastRound: true })
                    break;
                Until(() => Scenes.Find<ResultsHandler>() is { IsDestroyed: false } next && next != results, "the next round");
            }
            if (failure is not null || results is null)
                return Failed();
            if (stopAt == "results")
                return Watch("results");
            var won = !results.lose;
            Until(() => Stars != starsBefore, "the stars to move", seconds: 15);
            var starsAfter = Stars;
            // The prize is claimed first, as a player would, where the results offer one.
            if (!Until(() => run.VisibleButtons.Contains("Next") || run.VisibleButtons.Contains("Claim"), "the results' buttons"))
                return Failed();
            if (run.VisibleButtons.Contains("Claim"))
                run.Click("Claim");
            if (!Until(() => run.VisibleButtons.Contains("Next"), "the rematch button"))
                return Failed();
            if (pictures is not null)
            {
                Picture("results-claimed");
                var claimed = clock.Elapsed;
                Until(() => clock.Elapsed - claimed > TimeSpan.FromSeconds(StarSeconds), "the stars' change");
                Picture("results-stars");
            }
            run.Click("Next");
            if (!Until(() => Arenas.All.Contains(Scenes.ActiveName) && Scenes.ActiveName != arena
                        && Scenes.Find<MultiplayerManager>() is { p1Loaded: true, p2Loaded: true }, "the rematch's arena"))
                return Failed();
            var rematch = Scenes.ActiveName;
            // This player stays a moment, for its own last words, such as that its fighter stands, may still be on their
            // way to the other, and a game that quits drops what it has not yet delivered.
            var done = clock.Elapsed;
            Until(() => clock.Elapsed - done > TimeSpan.FromSeconds(LingerSeconds) || !Net.InRoom, "the other's last words");
            return new(new
            {
                actor,
                master,
                arena,
                sides,
                countdown,
                rounds,
                result = won ? "win" : "lose",
                starsBefore,
                starsAfter,
                rematch,
                pingMs = Net.Ping,
                seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
            });
        }

        /// <summary>
        /// Says that the moment has come, on a line of its own, and watches the game without touching it until the player
        /// is back in the menu, has won because the other left, or plays a bot match.
        /// </summary>
        private Outcome Watch(string moment)
        {
            Console.WriteLine($"reached {moment}");
            Console.Out.Flush();
            var since = clock.Elapsed;
            var scenes = new List<string> { Scenes.ActiveName };
            // A bot match is an arena loaded since, outside any room, whose fight has begun.
            string Ending() => Scenes.ActiveName == "Menu" ? "menu"
                : Scenes.Find<ResultsHandler>() is { otherLeft: true, lose: false } && run.Shows("Player left") ? "win, the other left"
                : scenes.Count > 1 && Arenas.All.Contains(Scenes.ActiveName) && !Net.InRoom
                    && Scenes.Find<ResultsHandler>() is { startTimer: true } ? "bot match"
                : "";
            Until(() =>
            {
                if (scenes[^1] != Scenes.ActiveName)
                    scenes.Add(Scenes.ActiveName);
                return Ending().Length > 0;
            }, "the match to end", WatchSeconds);
            return new(new
            {
                moment,
                ending = Ending() is { Length: > 0 } ending ? ending : "none",
                scenes,
                seconds = Math.Round((clock.Elapsed - since).TotalSeconds, 1),
            });
        }

        /// <summary>Lets both fighters stand a moment, then saves the screen as this player sees it.</summary>
        private void TakePicture(string file)
        {
            var since = clock.Elapsed;
            Until(() => clock.Elapsed - since > TimeSpan.FromSeconds(1.5), "a moment of the fight");
            Picture(file);
        }

        private void Picture(string name)
        {
            // The viewer stays to the end, as the game's own match pictures are drawn by it from now on.
            viewer ??= new Brawlvane.Desktop.Viewer(run.Runtime);
            viewer.SavePicture(Path.Combine(pictures!, name + ".png"));
        }

        public void Dispose() => viewer?.Dispose();

        private static int Stars => GlobalController.Exists ? GlobalController.instance.achievements?.rankStars ?? -1 : -1;

        private static List<Flopnik.HealthSystem.Health> Fighters() =>
            [.. Scenes.FindAll<Person.Player>().Where(fighter => fighter.Owner.Get<NetworkView>() is not null).Cast<Flopnik.HealthSystem.Health>()];

        /// <summary>What went wrong, with the scenes passed through and the last lines of the log, to tell a hang's cause.</summary>
        private Outcome Failed() => new(new
        {
            error = failure ?? "no result",
            scene = Scenes.ActiveName,
            passed,
            countdown,
            rounds,
            log = run.Logged.TakeLast(LogLines).Select(entry => $"{entry.Level}: {entry.Message}"),
        }, false);

        /// <summary>Runs frames at the game's pace in real time until the condition holds; false, with the reason kept, when it did not in time.</summary>
        private bool Until(Func<bool> condition, string what, double seconds = 60)
        {
            var started = clock.Elapsed;
            var next = clock.Elapsed;
            while (!condition())
            {
                if (clock.Elapsed - started > TimeSpan.FromSeconds(seconds) || clock.Elapsed > limit)
                {
                    failure ??= $"waited {seconds} s in \"{Scenes.ActiveName}\" for {what}";
                    return false;
                }
                run.Frames();
                if (!seated && Net.InRoom)
                {
                    // Whoever plays the other side waits for this line, so that it finds this room rather than opens one.
                    seated = true;
                    Console.WriteLine("seated");
                    Console.Out.Flush();
                }
                if (passed.Count == 0 || passed[^1] != Scenes.ActiveName)
                    passed.Add(Scenes.ActiveName);
                var counter = Scenes.Find<MultiplayerManager>()?.counter;
                if (counter is { Owner.Active: true, Text: { Length: > 0 } digit } && countdown.Count < 3 && !countdown.Contains(digit))
                    countdown.Add(digit);
                next += TimeSpan.FromSeconds(FrameSeconds);
                // Read the clock once: it may pass the mark between two readings.
                if (next - clock.Elapsed is var wait && wait > TimeSpan.Zero)
                    Thread.Sleep(wait);
            }
            return true;
        }
    }
}
