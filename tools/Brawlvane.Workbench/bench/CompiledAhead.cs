using System.Diagnostics;
using Newtonsoft.Json;

namespace Brawlvane.Workbench;

/// <summary>
/// Runs the bench on code compiled ahead as the published game's is, rather than on the built code, which the compiler
/// compiles as it is first called: the workbench is published with the game's settings and started from there.
/// </summary>
internal static class CompiledAhead
{
    public static Outcome Run(bool firstUsesOnly, bool headlessOnly, string? arena)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Brawlvane.slnx")))
            root = root.Parent;
        if (root is null)
            throw new UsageException("--published is for the repository's workbench.");
        // Inside the repository, so that the published workbench reads its content as the built one does.
        var output = Path.Combine(root.FullName, "tools", "Brawlvane.Workbench", "bin", "published");
        Run(Start("dotnet", "publish", "tools/Brawlvane.Workbench", "-c", "Release", "-o", output, "-v", "quiet", "--nologo",
            "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "--self-contained", "true",
            "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true"), root.FullName);

        var bench = Start(Path.Combine(output, "Brawlvane.Workbench"), "bench", "--no-start");
        if (firstUsesOnly)
            bench.ArgumentList.Add("--first-uses");
        if (headlessOnly)
            bench.ArgumentList.Add("--headless");
        if (arena is not null)
        {
            bench.ArgumentList.Add("--arena");
            bench.ArgumentList.Add(arena);
        }
        // As the published game runs: without profiling, and with its young generation.
        bench.Environment["DOTNET_TieredPGO"] = "0";
        bench.Environment["DOTNET_GCgen0MaxBudget"] = "600000";
        bench.RedirectStandardOutput = true;
        var last = Run(bench, root.FullName);
        var figures = JsonConvert.DeserializeObject<Dictionary<string, object>>(last)
            ?? throw new IOException("the published bench printed no figures");
        figures["published"] = true;
        return new(figures);
    }

    private static ProcessStartInfo Start(string program, params string[] arguments) => new(program, arguments);

    /// <summary>Runs a program to its end and returns its last line of output, when it is read.</summary>
    private static string Run(ProcessStartInfo start, string folder)
    {
        start.WorkingDirectory = folder;
        using var process = Process.Start(start)!;
        var last = "";
        if (start.RedirectStandardOutput)
        {
            while (process.StandardOutput.ReadLine() is { } line)
                last = line.Length > 0 ? line : last;
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{start.FileName} {string.Join(' ', start.ArgumentList)} ended with {process.ExitCode}: {last}");
        return last;
    }
}
