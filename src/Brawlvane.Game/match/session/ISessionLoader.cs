namespace Brawlvane.Match;

/// <summary>Starts the kind of session that a play button stands for.</summary>
public interface ISessionLoader
{
    void LoadSession(GameSessionType sessionType);
}
