/*
 * Records social app events as lines of an EventFile, which stamps each with its time and kind.
 * Initialize only sets a flag and writes an entry; the other methods do not check that flag.
 */
using Newtonsoft.Json.Linq;

namespace Brawlvane.Services.Analytics;

/// <summary>The social network's app events kept on this machine. It is ready as soon as it is asked to start.</summary>
public sealed class SocialEventsFile(EventFile file) : ISocialEventsService
{
    public EventFile File { get; } = file;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action completed)
    {
        // Set before the callback, which runs inside this call and may already ask for
        // IsInitialized.
        IsInitialized = true;
        File.Write("initialized", []);
        completed();
    }

    public void ActivateApp() => File.Write("activation", []);

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        var fields = new JObject { ["name"] = name, ["parameters"] = EventFile.Values(parameters) };
        // Null leaves the key out, whereas a sum of 0 is still written.
        if (valueToSum is { } value)
            fields["valueToSum"] = value;
        File.Write("event", fields);
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        File.Write("purchase", new JObject
        {
            ["amount"] = amount,
            ["currency"] = currency,
            ["parameters"] = EventFile.Values(parameters),
        });
}
