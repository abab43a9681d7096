namespace Brawlvane.Progression;

/// <summary>Opens and closes the banners of the time-limited packs.</summary>
public sealed class PackTransition : Component
{
    // TODO: the starter and master pack banners, their countdowns and their purchase.
    /// <summary>Opens the master pack's banner; <paramref name="gameOver"/> when the results screen asks.</summary>
    public void ShowMasterBanner(bool gameOver)
    {
    }
}
