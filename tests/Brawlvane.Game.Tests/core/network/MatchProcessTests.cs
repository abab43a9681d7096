using System.Diagnostics;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests;

/// <summary>A server and two games, each in a process of its own, play a whole match through the server's rooms.</summary>
public sealed class MatchProcessTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Two_game_processes_see_the_same_match_one_wins_the_stars_move_and_the_rematch_takes_both_elsewhere()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brawlvane.Workbench.dll"));
        start.ArgumentList.Add("match");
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

        // The summary lists each check and what both players saw.
        output.WriteLine(await said);
        output.WriteLine(await complained);
        Assert.Equal(0, match.ExitCode);
    }
}
