namespace Brawlvane.Match;

/// <summary>The mode that the player chose to play.</summary>
public enum GameSessionType
{
    None = 0,
    Tutorial = 1,
    PVPOneVSOne = 2,
    PVEOneVSOne = 3,
    StoryMode1 = 4,
}
