namespace Brawlvane.Progression;

/// <summary>Unlocks a hero for a post of the game's picture on the photo network.</summary>
public sealed class InstagramShare(IHeroUnlockEventInvoker unlocker, IOnApplicationFocusEvent? focus, ShareSheet? sheet)
    : ShareBase(unlocker, focus, sheet)
{
    protected override void Post(SocialShare share, Action done) => share.PostOnInstagram(done);
}
