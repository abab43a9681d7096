/*
 * Records each analytics call as one line of an EventFile instead of sending it anywhere. Every
 * method builds the fields of its entry and passes them to Write with a kind, and Write puts the
 * time and kind in front. The fields are merged over those two, so none may be named "time" or
 * "kind".
 */
using Newtonsoft.Json.Linq;

namespace Brawlvane.Services.Analytics;

/// <summary>The analytics service kept on this machine: everything it is told goes to its file.</summary>
public sealed class AnalyticsFile(EventFile file) : IAnalyticsService
{
    public EventFile File { get; } = file;

    public void SetLogging(bool on) => File.Write("logging", new JObject { ["on"] = on });

    public void StartSession() => File.Write("session", []);

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var fields = new JObject { ["name"] = name };
        // Null leaves the key out, while an empty set is written as {}, so the two stay distinct.
        if (parameters is not null)
            fields["parameters"] = EventFile.Values(parameters);
        File.Write("event", fields);
    }

    /// <summary>
    /// No total is kept: a reader has to add up the amounts.
    /// </summary>
    public void IncrementProfile(string key, int amount) =>
        File.Write("increment", new JObject { ["key"] = key, ["amount"] = amount });

    public void AppendProfile(string key, object value) =>
        File.Write("profile", new JObject { ["key"] = key, ["value"] = JToken.FromObject(value) });

    public void TutorialStep(int step) => File.Write("tutorial", new JObject { ["step"] = step });

    public void LevelUp(int level) => File.Write("levelUp", new JObject { ["level"] = level });

    public void RealPayment(string transactionId, float price, string productName, string currency) =>
        File.Write("payment", new JObject
        {
            ["transaction"] = transactionId,
            ["price"] = price,
            ["product"] = productName,
            ["currency"] = currency,
        });
}
