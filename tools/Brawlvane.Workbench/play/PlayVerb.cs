/*
 * Performs a script's lines in order on one freshly booted run. A failing line ends the run with
 * its place in the file printed and an unsuccessful outcome.
 */
namespace Brawlvane.Workbench;

/// <summary>Plays a text script from the game's start, and stops at the first step that fails.</summary>
internal static class PlayVerb
{
    public static Outcome Run(Arguments arguments)
    {
        var (home, seed) = (arguments.Option("--home"), arguments.Number("--seed", 1));
        var file = arguments.Word("SCRIPT");
        arguments.End();
        var lines = File.ReadAllLines(file);

        using var run = Games.Boot(home, seed);
        using var player = new ScriptPlayer(run);
        var steps = 0;
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            // Skipped lines don't count as steps, but they keep their index, so a reported line
            // number matches the script file.
            if (line is "" or ['#', ..])
                continue;
            try
            {
                player.Perform(line);
                steps++;
            }
            catch (Exception failure)
            {
                // These kinds print their message alone; other exceptions print in full, with
                // their stack trace.
                var isTheScripts = failure is UsageException or TimeoutException or FormatException;
                Console.WriteLine($"{file}:{index + 1}: {(isTheScripts ? failure.Message : failure)}");
                return new(new { steps, errors = 1 }, Succeeded: false);
            }
        }
        return new(new { steps, errors = 0 });
    }
}
