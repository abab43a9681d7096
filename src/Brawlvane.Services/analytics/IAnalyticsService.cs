namespace Brawlvane.Services.Analytics;

/// <summary>
/// The analytics service: custom events, a per-player profile of counters, tutorial steps and real payments.
/// Parameter values are <see cref="int"/> or <see cref="string"/>.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Switches the service's own log output on or off.</summary>
    void SetLogging(bool on);

    void StartSession();

    /// <summary>An event; <paramref name="parameters"/> is null for an event sent with no set at all.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object>? parameters);

    /// <summary>Adds to a profile counter, which may be negative.</summary>
    void IncrementProfile(string key, int amount);

    /// <summary>Stores a value under a key of the profile.</summary>
    void AppendProfile(string key, object value);

    void TutorialStep(int step);

    void LevelUp(int level);

    void RealPayment(string transactionId, float price, string productName, string currency);
}
