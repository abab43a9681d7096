using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>One level of the story: its arena, its bots and its reward. Pictures are art names.</summary>
public sealed class StoryLevel
{
    /// <summary>The name of the level's scene, which no other level shares.</summary>
    public string LevelName = "";

    /// <summary>The arena whose layout the level's scene is built from; several levels may share one.</summary>
    public string arena = "";
    public BotDifficulties botDifficulties = new();

    /// <summary>One bot for each entry, in the order of the arena's spawn points.</summary>
    public List<HeroType> enemyTypesOnThisLevel = [];

    /// <summary>The level's card on the map, and the opponent's picture on the versus screen.</summary>
    public string? levelSprite;
    public int SoulsReward;
    public string? receivedReward;
    public string? notReceivedReward;
    public string? openedWeaponsSprite;
    public string? closedWeaponsSprite;
}
