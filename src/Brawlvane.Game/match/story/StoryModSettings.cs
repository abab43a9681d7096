namespace Brawlvane.Match;

/// <summary>The story's levels and the look of its map. Pictures are art names.</summary>
public sealed class StoryModSettings
{
    /// <summary>The levels in play order.</summary>
    public List<StoryLevel> story = [];

    /// <summary>The map's line under a card already reached.</summary>
    public string? selectedLineSprite;
    public string? unSelectedLineSprite;
    public string? League1;
    public string? League2;

    /// <summary>The map's scroll position, in canvas units, below which <see cref="League2"/> shows.</summary>
    public float changeLeagueX;
    public string? corsavoSpriteForFinalOpen;
    public string? corsavoSpriteForFinalClosed;

    public static StoryModSettings Read() => Content.Read<StoryModSettings>("tuning/story.json");

    /// <summary>The level played in a scene; null when the scene is no part of the story.</summary>
    public StoryLevel? LevelOf(string sceneName) => story.Find(level => level.LevelName == sceneName);
}
