using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>Shows the league of the levels that the player has scrolled the story map to.</summary>
public sealed class StoryLogoChanger : Component
{
    /// <summary>The index of the first level of the second league.</summary>
    public const int SecondLeagueFrom = 9;

    /// <summary>Frames between two looks at the scroll position.</summary>
    private const int Every = 10;

    private StoryBanner.StoryBannerSettings? bannerSettings;
    private Settings? settings;

    public void Construct(StoryBanner.StoryBannerSettings bannerSettings, Settings settings) =>
        (this.bannerSettings, this.settings) = (bannerSettings, settings);

    /// <summary>
    /// How far the strip has scrolled: the strip's position in the view, taken at the view's middle, so that it falls
    /// as the player scrolls toward the later levels.
    /// </summary>
    public static float ScrollPosition(UiRect content, UiRect view) => content.AnchoredPosition.X - view.Width / 2;

    protected override void OnFrame()
    {
        if (Time.FrameCount % Every != 0 || bannerSettings is null || settings is null)
            return;
        var look = settings.storyModeSettings;
        var wanted = ScrollPosition(bannerSettings.contentRect, UiRect.Of(bannerSettings.view.Owner)) < look.changeLeagueX
            ? look.League2
            : look.League1;
        if (wanted is null)
            return;
        var sprite = Art.Get(wanted);
        if (bannerSettings.LeagueLogo.Sprite != sprite)
            bannerSettings.LeagueLogo.Sprite = sprite;
    }
}
