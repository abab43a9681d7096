namespace Brawlvane.Progression;

/// <summary>
/// Unlocks a hero for a share. Whatever came of the post, coming back to the game after it unlocks the hero: the
/// share's result is not known, so a cancelled share counts too.
/// </summary>
public abstract class ShareBase : IShareMaker
{
    private readonly IHeroUnlockEventInvoker unlocker;
    private bool started;
    private HeroType shared;

    protected ShareBase(IHeroUnlockEventInvoker unlocker, IOnApplicationFocusEvent? focus)
    {
        this.unlocker = unlocker;
        focus?.OnApplicationFocusEvent += OnFocus;
    }

    public void CreateShare(HeroType hero)
    {
        (started, shared) = (true, hero);
        if (AnalyticsModuleManager.instance is { } hub)
            Post(hub.socialEvents.share);
    }

    /// <summary>Hands the post to the player's way of sharing, which takes the focus until they are back.</summary>
    protected abstract void Post(SocialShare share);

    private void OnFocus(bool focus)
    {
        if (!focus || !started)
            return;
        started = false;
        unlocker.OnUnlockHeroInvoke(shared);
        BuyHeroBase.CountPurchase(shared);
    }
}
