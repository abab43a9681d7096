namespace Brawlvane.Services.Analytics;

/// <summary>
/// A social network's app events. Parameter values are <see cref="int"/> or <see cref="string"/>.
/// </summary>
public interface ISocialEventsService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="completed"/> runs once it is ready, on the caller's thread.</summary>
    void Initialize(Action completed);

    /// <summary>Records that the game was opened.</summary>
    void ActivateApp();

    /// <param name="valueToSum">A number that the service adds up over all such events; null for none.</param>
    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters);
}
