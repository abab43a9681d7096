using Newtonsoft.Json;

namespace Brawlvane.Match;

/// <summary>The main save's section for the chosen mode.</summary>
public sealed class SessionSettings
{
    /// <summary>Never written: every start of the game begins with the tutorial mode until the menu picks another.</summary>
    [JsonIgnore]
    public GameSessionType sessionType = GameSessionType.Tutorial;
}
