namespace Brawlvane.Match;

/// <summary>Whether the story map's reward banner is on screen; the hero's card waits for it before it moves.</summary>
public sealed class StoryRewardBannerState : Component
{
    public bool active;

    public void BannerActive() => active = true;

    public void BannerNotActive() => active = false;
}
