using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Meta;

/// <summary>Puts the picture of the player's way of playing behind a screen: the story's chapter behind the story map.</summary>
public sealed class BackgroundPlacer : Component
{
    /// <summary>The story levels of the first chapter; a player past them is in the second.</summary>
    public const int FirstChapterLevels = 9;

    public required Image background;
    public List<Background> backgrounds = [];

    public static BackgroundType Wanted(SaveFile save) =>
        save.sessionSettings.sessionType != GameSessionType.StoryMode1 ? BackgroundType.Normal
        : save.storySaveSettings.lastPlayedStory.Count > FirstChapterLevels ? BackgroundType.StoryModeOnePunch
        : BackgroundType.StoryModeBanana;

    protected override void OnCreate()
    {
        var wanted = Wanted(SaveFile.Instance);
        if (backgrounds.Find(each => each.type == wanted) is { } found)
            background.Sprite = found.sprite;
    }
}

public sealed record Background(BackgroundType type, Sprite sprite);
