/*
 * Each scene and template is built in a freshly booted headless run, and its components, inactive
 * ones included, go through Inspection. Those findings, the run's logged errors and a thrown
 * exception all land in one list, prefixed with the name, so one failure does not end the check.
 */
namespace Brawlvane.Workbench;

/// <summary>Builds every scene and template, and lists what is wrong with them.</summary>
internal static class CheckVerb
{
    public static Outcome Run(Arguments arguments)
    {
        arguments.End();
        var catalog = Games.Catalog();
        var problems = new List<string>();
        foreach (var scene in catalog.SceneNames)
        {
            Check(scene, problems, run =>
            {
                run.Open(scene);
                return Scenes.Roots;
            });
        }
        foreach (var template in catalog.Templates)
            Check(template.Name, problems, _ => [template.Build()]);

        problems.ForEach(Console.WriteLine);
        var summary = new { scenes = catalog.SceneNames.Count, templates = catalog.Templates.Count, problems = problems.Count };
        return new(summary, problems.Count == 0);
    }

    private static void Check(string name, List<string> problems, Func<HeadlessRun, IEnumerable<SceneObject>> build)
    {
        try
        {
            using var run = Games.Boot();
            // The build happens here, but the walk over components is lazy and runs inside the
            // AddRange below, while the run is still open.
            var components = build(run).SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true));
            problems.AddRange(components.SelectMany(Inspection.Problems).Select(problem => $"{name}: {problem}"));
            // Read after building and inspecting, so errors logged by either are listed too.
            var errors = run.Logged.Where(entry => entry.Level == LogLevel.Error);
            problems.AddRange(errors.Select(entry => $"{name}: {entry.Message}"));
        }
        catch (Exception failure)
        {
            // Missing art and sound are found this way, since loading either one throws.
            problems.Add($"{name}: {(failure is ContentException ? failure.Message : failure)}");
        }
    }
}
