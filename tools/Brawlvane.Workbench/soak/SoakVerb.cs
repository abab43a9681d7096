namespace Brawlvane.Workbench;

/// <summary>
/// Plays the game for a while from each seed as a restless player would, and fails on any logged exception or dead
/// end. Each seed prints a line as it ends; the same seed plays the same game again.
/// </summary>
internal static class SoakVerb
{
    public static Outcome Run(Arguments arguments)
    {
        var (first, last) = arguments.Range("--seeds", "1..50");
        var minutes = arguments.Number("--minutes", 10);
        var trace = arguments.Flag("--trace");
        // Each game keeps to its own runtime, so seeds play side by side and still play as they would alone.
        var pictures = arguments.Option("--pictures");
        // One display draws for one game at a time.
        var jobs = pictures is null ? arguments.Number("--jobs", Math.Max(1, Environment.ProcessorCount / 2)) : 1;
        arguments.End();
        var reports = new SoakRun.Report?[last - first + 1];
        var printed = 0;
        var gate = new Lock();
        Parallel.For(first, last + 1, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var report = new SoakRun(seed, minutes, trace, pictures).Play() with { RealSeconds = watch.Elapsed.TotalSeconds };
            lock (gate)
            {
                reports[seed - first] = report;
                // The lines come in the seeds' order, each as soon as those before it are in.
                for (; printed < reports.Length && reports[printed] is { } next; printed++)
                    Print(next);
            }
        });
        var all = reports.OfType<SoakRun.Report>().ToList();
        var findings = all.SelectMany(each => each.Findings).ToList();
        return new(new
        {
            seeds = all.Count,
            gameMinutes = Math.Round(all.Sum(each => each.Minutes), 1),
            fights = all.Sum(each => each.Fights),
            clicks = all.Sum(each => each.Clicks),
            restarts = all.Sum(each => each.Restarts),
            exceptions = findings.Count(each => each.Kind == "exception"),
            deadEnds = findings.Count(each => each.Kind == "dead end"),
            failedSeeds = all.Where(each => each.Findings.Count > 0).Select(each => each.Seed).ToList(),
        }, Succeeded: findings.Count == 0);
    }

    private static void Print(SoakRun.Report report)
    {
        var kinds = report.Findings.GroupBy(each => each.Kind).Select(group => $"{group.Count()} {group.Key}");
        Console.WriteLine(
            $"seed {report.Seed} ({report.Home} home): {report.Minutes} game minutes in {report.RealSeconds:F0} s, "
            + $"{report.Fights} fights, {report.Clicks} clicks, {report.Scenes} scenes, {report.Restarts} restarts, "
            + $"fingerprint {report.Fingerprint}: "
            + (report.Findings.Count == 0 ? "fine" : string.Join(", ", kinds)));
        foreach (var finding in report.Findings)
            Console.WriteLine($"  at {finding.At} s in \"{finding.Scene}\": {finding.Kind}: {FirstLines(finding.Detail)}");
    }

    /// <summary>The message and the first frames of a stack, which are enough to find the place.</summary>
    private static string FirstLines(string detail) =>
        string.Join("\n    ", detail.Split('\n').Select(line => line.TrimEnd()).Where(line => line.Length > 0).Take(8));
}
