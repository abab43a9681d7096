namespace Brawlvane.Match;

/// <summary>Tells which kind of session a mode button of the menu chooses.</summary>
public sealed class GetSessionEnum : Component
{
    public GameSessionType sessionType;
}
