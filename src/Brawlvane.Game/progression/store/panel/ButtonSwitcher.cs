/*
 * Chooses what to show by ownership first and buying type second, then walks the whole of
 * store.All in one pass. That pass also turns off what the previous hero left showing. An object
 * has to be in store.All to be switched here at all.
 */
using Brawlvane.Match;

namespace Brawlvane.Progression;

/// <summary>Shows the buttons and badges that a hero's buying type calls for, and hides the rest.</summary>
public sealed class ButtonSwitcher(HeroStore.StoreSettings store, IActivator activator) : ISwitcher
{
    public void SwitchButtonsInStore(HeroBuyingType buyingType, bool isUnlocked)
    {
        // The buying type plays no part once the hero is owned.
        var shown = isUnlocked ? OwnedButtons() : LockedButtons(buyingType);
        foreach (var each in store.All)
        {
            if (shown.Contains(each))
                activator.Activate(each);
            else
                activator.Deactivate(each);
        }
    }

    /// <summary>
    /// The session type is read on each call, so the button follows the mode in force at that
    /// moment.
    /// </summary>
    private SceneObject[] OwnedButtons() =>
        [SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1 ? store.Choose.Owner : store.play.Owner];

    /// <summary>
    /// A type with no arm gives an empty array, which hides everything in store.All.
    /// </summary>
    private SceneObject[] LockedButtons(HeroBuyingType buyingType) => buyingType switch
    {
        HeroBuyingType.Coins => [store.coins.Owner],
        HeroBuyingType.Souls => [store.souls.Owner],
        HeroBuyingType.CoinsAndSouls => [store.coins.Owner, store.souls.Owner],
        HeroBuyingType.SoulsAndRoulette => [store.souls.Owner, store.roulette.Owner],
        HeroBuyingType.Ads => [store.ads.Owner],
        HeroBuyingType.Instagramm => [store.instagramm.Owner],
        HeroBuyingType.Facebook => [store.facebook.Owner],
        HeroBuyingType.PremiumSubscription => [store.premium.Owner],
        HeroBuyingType.DailyGifts => [store.dailyReward.Owner],
        HeroBuyingType.Roulette => [store.roulette.Owner],
        HeroBuyingType.StoryMode1 => [store.forStoryMode.Owner],
        _ => [],
    };
}
