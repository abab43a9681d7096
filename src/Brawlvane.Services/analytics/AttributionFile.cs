using Newtonsoft.Json.Linq;

namespace Brawlvane.Services.Analytics;

/// <summary>The attribution service kept on this machine. The developer key is a secret, so only its presence is written.</summary>
public sealed class AttributionFile(EventFile file) : IAttributionService
{
    public EventFile File { get; } = file;

    public void SetDeveloperKey(string key) => File.Write("developerKey", new JObject { ["set"] = key.Length > 0 });

    public void SetDebug(bool on) => File.Write("debug", new JObject { ["on"] = on });

    public void SetAppId(string appId) => File.Write("appId", new JObject { ["appId"] = appId });

    public void Initialize(string developerKey, string receiver) =>
        File.Write("initialized", new JObject { ["receiver"] = receiver });

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
        File.Write("event", new JObject { ["name"] = name, ["values"] = EventFile.Values(values) });
}
