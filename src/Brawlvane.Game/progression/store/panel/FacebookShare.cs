namespace Brawlvane.Progression;

/// <summary>Unlocks a hero for a post of the game's link on the social feed.</summary>
public sealed class FacebookShare(IHeroUnlockEventInvoker unlocker, IOnApplicationFocusEvent? focus) : ShareBase(unlocker, focus)
{
    protected override void Post(SocialShare share) => share.PostToFacebook();
}
