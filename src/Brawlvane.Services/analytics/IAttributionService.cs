namespace Brawlvane.Services.Analytics;

/// <summary>The install-attribution service. Its events carry text values only.</summary>
public interface IAttributionService
{
    void SetDeveloperKey(string key);

    void SetDebug(bool on);

    void SetAppId(string appId);

    /// <param name="receiver">The name of the object that would take the service's answers.</param>
    void Initialize(string developerKey, string receiver);

    void TrackEvent(string name, IReadOnlyDictionary<string, string> values);
}
