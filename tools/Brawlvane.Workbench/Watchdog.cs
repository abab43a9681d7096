using System.Diagnostics;
using Newtonsoft.Json;

namespace Brawlvane.Workbench;

/// <summary>
/// Ends a verb that has run no frame of any game for a while, as one caught in a wait that never ends or in a driver,
/// with a last line that says so and a non-zero exit, rather than let it hang with nothing to show.
/// </summary>
internal static class Watchdog
{
    public const int StuckExit = 3;

    public static void Watch(string verb, TimeSpan patience)
    {
        var watcher = new Thread(() =>
        {
            var (seen, still) = (Runtime.FramesRun, Stopwatch.StartNew());
            while (true)
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
                if (Runtime.FramesRun != seen)
                {
                    (seen, still) = (Runtime.FramesRun, Stopwatch.StartNew());
                    continue;
                }
                if (still.Elapsed < patience)
                    continue;
                Console.WriteLine(JsonConvert.SerializeObject(new
                {
                    error = $"{verb} has run no frame for {patience.TotalMinutes:0} minutes, after {seen} frames: it is stuck",
                }));
                Console.Out.Flush();
                Environment.Exit(StuckExit);
            }
        })
        { IsBackground = true, Name = "Watchdog" };
        watcher.Start();
    }
}
