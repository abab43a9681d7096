namespace Brawlvane.Core;

/// <summary>The analytics hub, which outlives scene loads. Game events go to its <see cref="events"/>.</summary>
public sealed class AnalyticsModuleManager : Component
{
    private static readonly RunLocal<AnalyticsModuleManager> current = new();

    /// <summary>Null until the boot scene has started the hub; callers then report nothing.</summary>
    public static AnalyticsModuleManager? instance
    {
        get => current.Value ??= Scenes.Find<AnalyticsModuleManager>();
        set => current.Value = value;
    }

    public EventsController events = null!;
    public AttributionController attribution = null!;
    public SocialEventsController socialEvents = null!;

    /// <summary>A copy from a boot scene loaded again goes at once, so that the first hub goes on alone.</summary>
    protected override void OnCreate()
    {
        if (current.Value is { } first && first != this)
        {
            Owner.Destroy();
            return;
        }
        current.Value = this;
        Owner.KeepAcrossScenes();
    }

    /// <summary>The hub's object with its three reporters, switched off until the boot scene starts its services.</summary>
    public static SceneObject Build()
    {
        var hub = new SceneObject("Analytics") { Active = false };
        var manager = hub.Add(new AnalyticsModuleManager());
        manager.events = hub.Add(new EventsController());
        manager.attribution = hub.Add(new AttributionController());
        manager.socialEvents = hub.Add(new SocialEventsController { share = hub.Add(new SocialShare()) });
        return hub;
    }
}
