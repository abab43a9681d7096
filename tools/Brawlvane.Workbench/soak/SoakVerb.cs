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
        arguments.End();
        List<SoakRun.Report> reports = [];
        for (var seed = first; seed <= last; seed++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var report = new SoakRun(seed, minutes, trace).Play();
            reports.Add(report);
            var kinds = report.Findings.GroupBy(each => each.Kind).Select(group => $"{group.Count()} {group.Key}");
            Console.WriteLine(
                $"seed {seed} ({report.Home} home): {report.Minutes} game minutes in {watch.Elapsed.TotalSeconds:F0} s, "
                + $"{report.Matches} matches, {report.Clicks} clicks, {report.Scenes} scenes, {report.Restarts} restarts, fingerprint {report.Fingerprint}: "
                + (report.Findings.Count == 0 ? "fine" : string.Join(", ", kinds)));
            foreach (var finding in report.Findings)
                Console.WriteLine($"  at {finding.At} s in \"{finding.Scene}\": {finding.Kind}: {FirstLines(finding.Detail)}");
        }
        var findings = reports.SelectMany(each => each.Findings).ToList();
        return new(new
        {
            seeds = reports.Count,
            gameMinutes = Math.Round(reports.Sum(each => each.Minutes), 1),
            matches = reports.Sum(each => each.Matches),
            clicks = reports.Sum(each => each.Clicks),
            restarts = reports.Sum(each => each.Restarts),
            exceptions = findings.Count(each => each.Kind == "exception"),
            deadEnds = findings.Count(each => each.Kind == "dead end"),
            failedSeeds = reports.Where(each => each.Findings.Count > 0).Select(each => each.Seed).ToList(),
        }, Succeeded: findings.Count == 0);
    }

    /// <summary>The message and the first frames of a stack, which are enough to find the place.</summary>
    private static string FirstLines(string detail) =>
        string.Join("\n    ", detail.Split('\n').Select(line => line.TrimEnd()).Where(line => line.Length > 0).Take(8));
}
