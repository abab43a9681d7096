namespace Brawlvane.Meta;

/// <summary>Which picture stands behind the menu: the usual one, or one of the story's two chapters.</summary>
public enum BackgroundType
{
    Normal = 0,
    StoryModeBanana = 1,
    StoryModeOnePunch = 2,
}
