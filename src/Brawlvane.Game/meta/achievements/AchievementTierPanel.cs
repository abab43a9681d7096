using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>
/// One tier column of an achievement card: its medal, prizes, progress, the claim button and, in its own container,
/// the button that claims the prize again for a video.
/// </summary>
public sealed record AchievementTierPanel(
    AchievementMedal tierIcon, Label coinPrize, Label soulsPrize, Image progress, Label pts,
    Button claimButton, Label claimText, Button claimMoreBut, SceneObject claimMore, SceneObject disabledBlock)
{
    /// <summary>Shows the claim button in place of the video claim.</summary>
    public void SetClaimGO()
    {
        claimButton.Owner.Active = true;
        claimMore.Active = false;
    }

    /// <summary>Shows the video claim in place of the claim button.</summary>
    public void SetClaimMoreGO()
    {
        claimButton.Owner.Active = false;
        claimMore.Active = true;
    }
}
