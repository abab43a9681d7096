using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brawlvane.Core;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Workbench;

/// <summary>
/// A whole online match between processes: a server, and two games that play it through the server's rooms. One strikes
/// and should win; both should have seen the same arena, sides, countdown and health, the stars should move both ways,
/// and the rematch should take both to the same other arena. With --kill, the standing player or the server is killed
/// at a moment of the match instead, and the players who are left should each reach the ending that the game promises.
/// With --poor, the rooms' datagrams take 150 ms there and back, give or take 20 ms, and one in twenty is lost.
/// </summary>
internal static class MatchVerb
{
    /// <summary>The stars that both players start with: a rank with one star lit, so that a win lights one and a loss puts it out.</summary>
    private const int StarsAtStart = 4;

    public static Outcome Run(Arguments arguments)
    {

        var seconds = arguments.Number("--seconds", 240);
        var kill = arguments.Option("--kill");
        var at = arguments.Option("--at");
        var poor = arguments.Flag("--poor");
        var arena = arguments.Option("--arena");
        var pictures = arguments.Option("--pictures") is { } folder ? Path.GetFullPath(folder) : null;
        var hero = arguments.Option("--hero");
        arguments.End();
        if (kill is not (null or "standing" or "server") || (kill is null) != (at is null)
            || at is not null && !OnlineVerb.Moments.Contains(at))
            throw new UsageException($"--kill takes standing or server, and goes with --at, one of {string.Join(", ", OnlineVerb.Moments)}.");
        if (arena != "all")
            return Play(seconds, kill, at, poor, arena, pictures, hero);

        // One match in each online arena, one after the other.
        string[] arenas;
        using (var run = Games.Boot())
            arenas = LevelSettings.Current.pvpLevels.sceneNames;
        var each = arenas.Select(name => (name, outcome: Play(seconds, kill, at, poor, name, pictures is null ? null : Path.Combine(pictures, name), hero))).ToList();
        foreach (var (name, outcome) in each)
            Console.Error.WriteLine($"{name}: {(outcome.Succeeded ? "kept" : "broken")}");
        return new(new { arenas = each.ToDictionary(one => one.name, one => one.outcome.Summary) },
            each.All(one => one.outcome.Succeeded));
    }

    /// <param name="pictures">Where each player's pictures go, in a folder named after it: its screen early in the first
    /// round, and its results as the claim pays and once the stars have moved.</param>
    /// <param name="hero">The hero of both players, in place of one each.</param>
    private static Outcome Play(int seconds, string? kill, string? at, bool poor, string? arena, string? pictures, string? hero)
    {

        var data = Directory.CreateTempSubdirectory("brawlvane-match-").FullName;
        var (port, roomsPort) = (FreeTcpPort(), FreeUdpPort());
        var url = $"http://127.0.0.1:{port}";
        var folder = AppContext.BaseDirectory;
        // On a poor connection the server's rooms listen on another loopback address, the one that its first address
        // names, and the games reach them through a link that delays and loses datagrams on the address that they know.
        var urls = poor ? $"http://127.0.0.2:{port};{url}" : url;
        using var laggy = poor
            ? new LaggyLink(new IPEndPoint(IPAddress.Loopback, roomsPort), new IPEndPoint(IPAddress.Parse("127.0.0.2"), roomsPort),
                roundTripMs: 150, jitterMs: 20, loss: 0.05)
            : null;
        using var server = Child(false, Path.Combine(folder, "Brawlvane.Server.dll"),
            "--urls", urls, "--rooms-port", $"{roomsPort}", "--data", Path.Combine(data, "server"));
        try
        {
            var first = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
            if (first is null || !first.StartsWith("Brawlvane.Server: serving", StringComparison.Ordinal))
                return new(new { error = "the server did not start", said = first }, false);
            _ = server.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            _ = server.StandardError.BaseStream.CopyToAsync(Stream.Null);

            var workbench = typeof(MatchVerb).Assembly.Location;
            string[] Pin() => arena is null ? [] : ["--arena", arena];
            string[] Player(string name, string[] more) =>
                ["online", "--server", url, "--home", Path.Combine(data, name), "--stars", $"{StarsAtStart}", "--seconds", $"{seconds}",
                    .. Pin(), .. more];
            string[] Stop(bool stops) => stops ? ["--stop-at", at!] : [];
            string[] Pictures(string name) => pictures is null ? [] : ["--pictures", Path.Combine(pictures, name)];
            using var striker = new Player(Child(pictures is not null, workbench, Player("striker",
                ["--seed", "1", "--hero", hero ?? "Ninja", "--strike", .. Stop(at is not null), .. Pictures("striker")])));
            using var standing = new Player(Child(pictures is not null, workbench, Player("standing",
                ["--seed", "2", "--hero", hero ?? "Pirate", "--hold", .. Stop(kill == "server"), .. Pictures("standing")])));
            // The second seeks once the striker sits in a room, so that it finds that room rather than opens one: the
            // striker must be the master, whose word alone lands hits.
            if (!striker.Seated.Wait(TimeSpan.FromSeconds(seconds)))
                return new(new { error = "the striker found no room", striker = striker.Report(1), standing = standing.Report(1) }, false);
            standing.Process.StandardInput.WriteLine("seek");
            standing.Process.StandardInput.Flush();
            if (kill is not null)
                return Killed(kill, at!, server, striker, standing, seconds + 60);
            var reports = new[] { striker, standing }.Select(player => player.Report(seconds + 60)).ToArray();
            var (a, b) = (reports[0], reports[1]);
            if (a["error"] is not null || b["error"] is not null)
                return new(new { error = "a player did not finish", striker = a, standing = b }, false);

            var checks = new Dictionary<string, bool>
            {
                ["same arena"] = Same(a, b, "arena"),
                ["same sides"] = Same(a, b, "sides") && a["sides"]!.Count() == 2,
                ["same countdown"] = Same(a, b, "countdown") && a["countdown"]!.Values<string>().SequenceEqual(["3", "2", "1"]),
                ["same health after each round"] = Same(a, b, "rounds"),
                ["one master"] = a.Value<bool>("master") != b.Value<bool>("master"),
                ["the striker wins, the other loses"] = a.Value<string>("result") == "win" && b.Value<string>("result") == "lose",
                ["the winner gains a star"] = a.Value<int>("starsAfter") > a.Value<int>("starsBefore"),
                ["the loser loses a star"] = b.Value<int>("starsAfter") < b.Value<int>("starsBefore"),
                ["the rematch is another arena for both"] = Same(a, b, "rematch") && a.Value<string>("rematch") != a.Value<string>("arena"),
            };
            return new(new { checks, striker = a, standing = b }, checks.Values.All(passed => passed));
        }
        finally
        {
            if (!server.HasExited)
                server.Kill(entireProcessTree: true);
            server.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Kills the standing player or the server once the players who stop have reached the moment. The striker should then
    /// win because the other left, or seek again and get a bot match; with the server gone, everyone goes to the menu.
    /// </summary>
    private static Outcome Killed(string kill, string at, Process server, Player striker, Player standing, int seconds)
    {
        var waiting = kill == "server" ? new[] { striker, standing } : [striker];
        if (!Task.WaitAll([.. waiting.Select(player => player.Reached)], TimeSpan.FromSeconds(seconds)))
            return new(new { error = $"the moment {at} never came", striker = striker.Report(1), standing = standing.Report(1) }, false);
        (kill == "server" ? server : standing.Process).Kill(entireProcessTree: true);

        var left = waiting.Select(player => player.Report(seconds)).ToArray();
        string[] promised = kill == "server" ? ["menu"] : ["win, the other left", "bot match"];
        var checks = left.Select((report, i) => new
        {
            player = i == 0 ? "striker" : "standing",
            ending = report.Value<string>("ending") ?? report.Value<string>("error"),
            seconds = report.Value<double?>("seconds"),
            kept = promised.Contains(report.Value<string>("ending")),
        }).ToList();
        return new(new { kill, at, promised, checks }, checks.All(check => check.kept));
    }

    private static bool Same(JObject a, JObject b, string key) => JToken.DeepEquals(a[key], b[key]);

    /// <summary>A game that the verb started, whose lines are read as they come.</summary>
    private sealed class Player : IDisposable
    {
        private readonly TaskCompletionSource reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource seated = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly Task<string?> last;
        private readonly Task<string> errors;

        public Player(Process process)
        {
            Process = process;
            errors = process.StandardError.ReadToEndAsync();
            last = Task.Run(async () =>
            {
                string? line, final = null;
                while ((line = await process.StandardOutput.ReadLineAsync()) is not null)
                {
                    if (line.StartsWith("reached ", StringComparison.Ordinal))
                        reached.TrySetResult();
                    else if (line == "seated")
                        seated.TrySetResult();
                    else if (line.Length > 0)
                        final = line;
                }
                return final;
            });
        }

        public Process Process { get; }

        /// <summary>Done once the player sits in a room.</summary>
        public Task Seated => seated.Task;

        /// <summary>Done once the player has said that its moment came.</summary>
        public Task Reached => reached.Task;

        /// <summary>The last line that the player printed, which is its summary.</summary>
        public JObject Report(int seconds)
        {
            if (!Process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            {
                Process.Kill(entireProcessTree: true);
                return new JObject { ["error"] = $"still playing after {seconds} s" };
            }
            var line = last.Result;
            try
            {
                return line is null ? new JObject { ["error"] = errors.Result } : JObject.Parse(line);
            }
            catch (Newtonsoft.Json.JsonException)
            {
                return new JObject { ["error"] = line + errors.Result };
            }
        }

        public void Dispose()
        {
            if (!Process.HasExited)
                Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }
    }

    /// <param name="drawing">The child takes pictures, and so keeps the display.</param>
    private static Process Child(bool drawing, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        if (!drawing)
            start.Environment.Remove("DISPLAY");
        return Process.Start(start)!;
    }

    private static int FreeTcpPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
