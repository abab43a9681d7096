namespace Brawlvane.Core;

/// <summary>The analytics hub, which outlives scene loads. Game events go to its <see cref="events"/>.</summary>
public sealed class AnalyticsModuleManager : Component
{
    // TODO: create the hub at boot with its reporters and sinks; until then there is none.
    public static AnalyticsModuleManager? instance => null;

    public EventsController events = null!;
}
