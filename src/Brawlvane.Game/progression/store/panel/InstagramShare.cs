namespace Brawlvane.Progression;

/// <summary>Unlocks a hero for a post of the game's picture on the photo network.</summary>
public sealed class InstagramShare(IHeroUnlockEventInvoker unlocker, IOnApplicationFocusEvent? focus) : ShareBase(unlocker, focus)
{
    protected override void Post(SocialShare share) => share.PostOnInstagram();
}
