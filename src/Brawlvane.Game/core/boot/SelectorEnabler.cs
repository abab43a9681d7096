namespace Brawlvane.Core;

/// <summary>Starts the services that must wait for consent, and then lets the first scene load.</summary>
public sealed class SelectorEnabler : Component
{
    private const float DelaySeconds = 1;

    public SceneSelector? selector;

    /// <summary>Switched off until consent is given, then switched on in this order.</summary>
    public SceneObject[] objects = [];

    public void Initialize() => CallAfter(DelaySeconds, Activate);

    public void Activate()
    {
        foreach (var service in objects)
            service.Active = true;
        GlobalController.instance.InitializeAds();
        BackendLogin.LogInAtStart();
        selector?.analyticsLoaded = true;
    }
}
