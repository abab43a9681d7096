using System.Diagnostics;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests;

/// <summary>A server and two games, each in a process of its own, play through the server's rooms.</summary>
public sealed class MatchProcessTests(ITestOutputHelper output)
{
    /// <summary>Also over a poor connection: 150 ms there and back, give or take 20 ms, and one datagram in twenty lost.</summary>
    [Theory]
    [InlineData]
    [InlineData("--poor")]
    public Task Two_game_processes_see_the_same_match_one_wins_the_stars_move_and_the_rematch_takes_both_elsewhere(
        params string[] options) => Match(output, options);

    internal static async Task Match(ITestOutputHelper output, params string[] options)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brawlvane.Workbench.dll"));
        start.ArgumentList.Add("match");
        foreach (var option in options)
            start.ArgumentList.Add(option);
        using var match = Process.Start(start)!;
        var said = match.StandardOutput.ReadToEndAsync();
        var complained = match.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        try
        {
            await match.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            match.Kill(entireProcessTree: true);
            await match.WaitForExitAsync();
        }

        // The summary lists each check and what the players saw.
        output.WriteLine(await said);
        output.WriteLine(await complained);
        Assert.Equal(0, match.ExitCode);
    }
}

/// <summary>A class of its own, so that these matches run beside the whole ones.</summary>
public sealed class KilledMatchProcessTests(ITestOutputHelper output)
{
    /// <summary>The workbench's match verb runs the rest of the moments too: the opponent killed anywhere is a win, the server killed anywhere the menu.</summary>
    [Theory]
    [InlineData("standing", "setup")]
    [InlineData("standing", "fight")]
    [InlineData("server", "results")]
    public Task A_player_or_server_killed_during_the_match_leaves_the_others_with_the_promised_ending(string kill, string at) =>
        MatchProcessTests.Match(output, "--kill", kill, "--at", at);
}
