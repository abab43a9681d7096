using Brawlvane.Services.Analytics;

namespace Brawlvane.Core;

/// <summary>
/// The three services that the reporters talk to. A host may bind its own; otherwise each is a capped file in the
/// home folder's analytics folder, beside the data folder so that the first-start wipe keeps it.
/// </summary>
public static class AnalyticsSinks
{
    public static string Folder => Path.Combine(App.Home, "analytics");

    public static IAnalyticsService Analytics() =>
        Runtime.Current.Services.TryResolve<IAnalyticsService>()
        ?? Runtime.Current.Services.Bind<IAnalyticsService>(new AnalyticsFile(File("analytics")));

    public static ISocialEventsService Social() =>
        Runtime.Current.Services.TryResolve<ISocialEventsService>()
        ?? Runtime.Current.Services.Bind<ISocialEventsService>(new SocialEventsFile(File("social")));

    public static IAttributionService Attribution() =>
        Runtime.Current.Services.TryResolve<IAttributionService>()
        ?? Runtime.Current.Services.Bind<IAttributionService>(new AttributionFile(File("attribution")));

    private static EventFile File(string service)
    {
        var runtime = Runtime.Current;
        var file = new EventFile(Path.Combine(Folder, service + ".jsonl"), runtime.Options.Clock);
        file.Failed += error => runtime.Post(() => Log.Warning($"The {service} events are no longer kept: {error.Message}"));
        return file;
    }
}
