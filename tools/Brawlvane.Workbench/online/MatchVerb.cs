using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Workbench;

/// <summary>
/// A whole online match between processes: a server, and two games that play it through the server's rooms. One strikes
/// and should win; both should have seen the same arena, sides, countdown and health, the stars should move both ways,
/// and the rematch should take both to the same other arena.
/// </summary>
internal static class MatchVerb
{
    private const int StarsAtStart = 3;

    public static Outcome Run(Arguments arguments)
    {
        var seconds = arguments.Number("--seconds", 240);
        arguments.End();

        var data = Directory.CreateTempSubdirectory("brawlvane-match-").FullName;
        var (port, roomsPort) = (FreeTcpPort(), FreeUdpPort());
        var url = $"http://127.0.0.1:{port}";
        var folder = AppContext.BaseDirectory;
        using var server = Child(Path.Combine(folder, "Brawlvane.Server.dll"),
            "--urls", url, "--rooms-port", $"{roomsPort}", "--data", Path.Combine(data, "server"));
        try
        {
            var first = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
            if (first is null || !first.StartsWith("Brawlvane.Server: serving", StringComparison.Ordinal))
                return new(new { error = "the server did not start", said = first }, false);
            _ = server.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            _ = server.StandardError.BaseStream.CopyToAsync(Stream.Null);

            var workbench = typeof(MatchVerb).Assembly.Location;
            string[] Player(string name, params string[] more) =>
                ["online", "--server", url, "--home", Path.Combine(data, name), "--stars", $"{StarsAtStart}", "--seconds", $"{seconds}", .. more];
            using var striker = Child(workbench, Player("striker", "--seed", "1", "--hero", "Ninja", "--strike"));
            // The second comes a moment later, so that it finds the striker's room rather than both opening one.
            Thread.Sleep(1500);
            using var standing = Child(workbench, Player("standing", "--seed", "2", "--hero", "Pirate"));
            var reports = new[] { striker, standing }.Select(child => Report(child, seconds + 60)).ToArray();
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

    private static bool Same(JObject a, JObject b, string key) => JToken.DeepEquals(a[key], b[key]);

    /// <summary>The last line that a player printed, which is its summary.</summary>
    private static JObject Report(Process child, int seconds)
    {
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            child.Kill(entireProcessTree: true);
            return new JObject { ["error"] = $"still playing after {seconds} s" };
        }
        var last = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        try
        {
            return last is null ? new JObject { ["error"] = errors.Result } : JObject.Parse(last);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return new JObject { ["error"] = last + errors.Result };
        }
    }

    private static Process Child(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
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
