namespace Brawlvane.Match;

/// <summary>The menu, which lends its back button to the story map while the map is open.</summary>
public interface IBannerStorySetupButton
{
    void SetupStoryBannerBackButton();
}
