namespace Brawlvane.Progression;

/// <summary>
/// Unlocks a hero for a share. Whatever came of the post, coming back to the game after it unlocks the hero: the
/// share's result is not known, so a cancelled share counts too.
/// </summary>
public abstract class ShareBase : IShareMaker
{
    private readonly IHeroUnlockEventInvoker unlocker;
    private readonly ShareSheet? sheet;
    private bool started;
    private HeroType shared;

    protected ShareBase(IHeroUnlockEventInvoker unlocker, IOnApplicationFocusEvent? focus, ShareSheet? sheet)
    {
        (this.unlocker, this.sheet) = (unlocker, sheet);
        focus?.OnApplicationFocusEvent += OnFocus;
    }

    public void CreateShare(HeroType hero)
    {
        (started, shared) = (true, hero);
        if (AnalyticsModuleManager.instance is { } hub)
            Post(hub.share, Back);
    }

    /// <summary>Hands the post to the player's way of sharing, which calls <paramref name="done"/> once they are back.</summary>
    protected abstract void Post(SocialShare share, Action done);

    private void OnFocus(bool focus)
    {
        if (focus)
            Complete();
    }

    /// <summary>The desktop's share leaves a file; the sheet says where, and closing it is coming back.</summary>
    private void Back()
    {
        if (sheet is null || SocialShare.Provider is not Services.Sharing.ShareFolder { LastPost: { } post })
            Complete();
        else
            sheet.Open(post, Complete);
    }

    private void Complete()
    {
        if (!started)
            return;
        started = false;
        unlocker.OnUnlockHeroInvoke(shared);
        BuyHeroBase.CountPurchase(shared);
    }
}
