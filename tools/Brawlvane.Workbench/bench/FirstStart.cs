using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Brawlvane.Workbench;

/// <summary>
/// Starts a published game in its real window a few times, from a folder of its own, and reads from its log how long after
/// the program's start its first frame was shown; then races it from outside against a peer. Without a published folder
/// it publishes one first.
/// </summary>
internal static partial class FirstStart
{
    private const int Starts = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Measure(string? game, Dictionary<string, object> figures)
    {
        var scratch = Directory.CreateTempSubdirectory("brawlvane-start-").FullName;
        try
        {
            game ??= Publish(Path.Combine(scratch, "game"));
            var shown = new List<double>();
            var peaks = new List<long>();
            for (var i = 0; i < Starts; i++)
            {
                var (ms, peakMb) = Start(game, Path.Combine(scratch, $"home{i}"));
                shown.Add(ms);
                peaks.Add(peakMb);
            }
            figures["firstFrameShownMs"] = shown;
            figures["gameMenuPeakMemoryMb"] = peaks.Max();
            FirstPicture.Race(game, scratch, figures);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string Publish(string output)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Brawlvane.slnx")))
            root = root.Parent;
        if (root is null)
            throw new UsageException("--game is needed away from the repository.");
        Run("dotnet", root.FullName, "publish", "src/Brawlvane.Desktop", "-c", "Release", "-o", output, "-v", "quiet", "--nologo");
        return output;
    }

    /// <summary>Runs the game until its log says that it showed a frame, then closes it; the time and peak memory.</summary>
    private static (double Ms, long PeakMb) Start(string game, string home)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(home, "..", Path.GetFileName(home) + "-cwd")).FullName;
        var start = new ProcessStartInfo(Path.Combine(game, "Brawlvane.Desktop"))
        {
            WorkingDirectory = elsewhere,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])["--home", home, "--size", "1280x720"])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var log = Path.Combine(home, "logs", "game.log");
        var clock = Stopwatch.StartNew();
        try
        {
            while (clock.Elapsed < Patience && !process.HasExited)
            {
                if (File.Exists(log) && Shown().Match(ReadShared(log)) is { Success: true } line)
                {
                    // Let the menu settle before the peak is read.
                    Thread.Sleep(2000);
                    return (double.Parse(line.Groups[1].Value), PeakMb(process.Id));
                }
                Thread.Sleep(50);
            }
            throw new IOException($"the published game showed no frame: {process.StandardError.ReadToEnd()}");
        }
        finally
        {
            if (!process.HasExited)
            {
                Process.Start("kill", ["-TERM", $"{process.Id}"])!.WaitForExit();
                if (!process.WaitForExit(10_000))
                    process.Kill();
            }
        }
    }

    private static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The most memory that the process has held, from the kernel's record of it.</summary>
    public static long PeakMb(int id) =>
        File.ReadLines($"/proc/{id}/status").Where(line => line.StartsWith("VmHWM:"))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024).FirstOrDefault();

    private static void Run(string program, string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = folder };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{program} {string.Join(' ', arguments)} ended with {process.ExitCode}");
    }

    [GeneratedRegex(@"First frame shown (\d+) ms")]
    private static partial Regex Shown();
}
