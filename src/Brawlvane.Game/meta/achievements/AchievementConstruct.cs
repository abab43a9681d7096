/*
 * Shows one achievement and pays out its tiers. The owner sets currentInfo and calls UpdatePanel,
 * which redraws every part from that record and binds the buttons afresh. A claim runs through
 * SetClaimButton, which pays, marks the tier claimed and offers the second prize; SetClaimMore
 * then shows a video whose reward calls AddPrize. Both payments go through Pay, and the flags in
 * the shared AchievementInfo are what stop a prize from being paid twice.
 */
using System.Globalization;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Meta;

/// <summary>
/// One achievement's card in the achievements panel: its medal, name and text, and a column for each tier with its
/// prize, progress and claim. A claimed prize can be taken once more for a video, in the run in which it was claimed.
/// </summary>
public sealed class AchievementConstruct : Component
{
    public required AchievementTierPanel tier1, tier2, tier3;
    public required AchievementMedal icon;
    public required Label achName, description;

    /// <summary>The achievement shown; set by the panel before <see cref="UpdatePanel"/>.</summary>
    public AchievementInfo? currentInfo;

    public CoinsHandler? coinsHandler;
    public SoulsHandler? soulsHandler;

    /// <summary>Progress toward the first unclaimed tier, by which the panel orders the cards.</summary>
    public float percent;

    /// <summary>
    /// The null check here covers the Set methods called below, which read currentInfo without one;
    /// calling them directly needs currentInfo to be set first.
    /// </summary>
    public void UpdatePanel()
    {
        if (currentInfo is not { } info)
            return;
        achName.Text = info.nameToDisplay;
        description.Text = info.description;
        SetImages();
        SetDisabled();
        SetPrizes();
        SetProgress();
        SetTier1Buttons();
        SetTier2Buttons();
        SetTier3Buttons();
        SetPercent();
    }

    public float GetPercent() => percent;

    public void SetImages()
    {
        SetMainImage();
        tier1.tierIcon.SetImage(currentInfo!, 1);
        tier2.tierIcon.SetImage(currentInfo!, 2);
        tier3.tierIcon.SetImage(currentInfo!, 3);
    }

    /// <summary>The card's medal is that of the last tier claimed, locked before the first.</summary>
    public void SetMainImage()
    {
        var info = currentInfo!;
        // The highest claimed tier wins: with tiers 1 and 2 claimed the medal is that of 2, even
        // if tier 3 has been reached but not claimed.
        icon.SetImage(info, info.t3claimed ? 3 : info.t2claimed ? 2 : info.t1claimed ? 1 : 0);
    }

    public void SetDisabled()
    {
        // The first tier has no tier before it to wait for, so its cover is always off; the other
        // two stay covered until their own got flag is set.
        tier1.disabledBlock.Active = false;
        tier2.disabledBlock.Active = !currentInfo!.t2got;
        tier3.disabledBlock.Active = !currentInfo!.t3got;
    }

    public void SetPrizes()
    {
        var info = currentInfo!;
        foreach (var (tier, coins, souls) in Tiers(info))
        {
            tier.coinPrize.Text = coins.ToString(CultureInfo.InvariantCulture);
            tier.soulsPrize.Text = souls.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Each column counts its own stretch of points, between the tier before and its own.</summary>
    public void SetProgress()
    {
        var info = currentInfo!;
        Progress(tier1, info.currentPoints, 0, info.t1Pts);
        Progress(tier2, info.currentPoints, info.t1Pts, info.t2Pts);
        Progress(tier3, info.currentPoints, info.t2Pts, info.t3Pts);
    }

    private static void Progress(AchievementTierPanel tier, int points, int from, int to)
    {
        // A span of at least 1 keeps the division below from dividing by zero when two tiers share
        // a threshold. For a tier from 10 to 30, 18 points show as 8/20 with the bar at 0.4, while
        // 5 points clamp to 0/20 and 50 points to 20/20.
        var span = Math.Max(1, to - from);
        var done = Math.Clamp(points - from, 0, span);
        tier.pts.Text = $"{done.ToString(CultureInfo.InvariantCulture)}/{span.ToString(CultureInfo.InvariantCulture)}";
        tier.progress.FillAmount = (float)done / span;
    }

    public void SetTier1Buttons() => SetButtons(tier1, currentInfo!.t1got, currentInfo.t1claimed, currentInfo.t1more, currentInfo.t1coins, currentInfo.t1souls);

    public void SetTier2Buttons() => SetButtons(tier2, currentInfo!.t2got, currentInfo.t2claimed, currentInfo.t2more, currentInfo.t2coins, currentInfo.t2souls);

    public void SetTier3Buttons() => SetButtons(tier3, currentInfo!.t3got, currentInfo.t3claimed, currentInfo.t3more, currentInfo.t3coins, currentInfo.t3souls);

    private void SetButtons(AchievementTierPanel tier, bool got, bool claimed, bool more, int coins, int souls)
    {
        // UpdatePanel can run many times on one card, so old handlers are dropped before new ones
        // are added; otherwise one click on the second-prize button would ask for several videos.
        tier.claimButton.RemoveListeners();
        tier.claimMoreBut.RemoveListeners();
        tier.claimButton.Clicked += () => SetClaimButton(tier, coins, souls);
        tier.claimMoreBut.Clicked += () => SetClaimMore(tier, coins, souls);
        // Each refresh starts from the plain claim button, and the second-prize button replaces it
        // below only when the tier is claimed and its extra prize is still open.
        tier.SetClaimGO();
        tier.claimButton.Interactable = got && !claimed;
        tier.claimText.Text = claimed ? "DONE" : "CLAIM";
        if (claimed && more)
            tier.SetClaimMoreGO();
    }

    public void SetPercent()
    {
        var info = currentInfo!;
        // A null Cap counts as complete, 1. Otherwise 15 points with a cap of 60 give 0.25; the
        // cap is raised to at least 1 for the division, and the result is not limited to 1.
        percent = info.Cap is { } cap ? (float)info.currentPoints / Math.Max(1, cap) : 1;
    }

    /// <summary>Pays a tier's prize once: its flags are set before the write, which is tried again until it lands.</summary>
    public void SetClaimButton(AchievementTierPanel tier, int coins, int souls)
    {
        // Nothing is paid without a record, for a panel that is not one of this card's three, or
        // for a tier already claimed, so a repeated click has no effect.
        if (currentInfo is not { } info || TierOf(tier) is not { } number || Claimed(info, number))
            return;
        Pay(coins, souls);
        EventsController.instance?.LogGetAchievement(info.index, number);
        switch (number)
        {
            case 1:
                (info.t1got, info.t1claimed, info.t1more) = (true, true, true);
                break;
            case 2:
                (info.t2got, info.t2claimed, info.t2more) = (true, true, true);
                break;
            default:
                (info.t3got, info.t3claimed, info.t3more) = (true, true, true);
                break;
        }
        // The tier's flags must be set by now, as this call comes after them so that the claim is
        // part of the data being stored.
        BackendStats.instance?.SetUserAchievementData();
        // Only the parts that a claim changes are redrawn here; percent keeps its value until the
        // next UpdatePanel.
        SetMainImage();
        tier.claimButton.Interactable = false;
        tier.claimText.Text = "DONE";
        tier.SetClaimMoreGO();
    }

    /// <summary>Pays the tier's prize a second time once a rewarded video has played through.</summary>
    public void SetClaimMore(AchievementTierPanel tier, int coins, int souls) =>
        AdsModel.Instance?.ShowVideoForReward(() => AddPrize(tier, coins, souls, true));

    public void AddPrize(AchievementTierPanel tier, int coins, int souls, bool fromClaimMore)
    {
        // The more flag is checked when the reward arrives, not when the video is asked for, so a
        // second reward for the same tier finds it cleared and pays nothing.
        if (currentInfo is not { } info || TierOf(tier) is not { } number || !More(info, number))
            return;
        // The flag is cleared before UpdatePanel below, which would otherwise read it as still
        // open and show the second-prize button again.
        switch (number)
        {
            case 1:
                info.t1more = false;
                break;
            case 2:
                info.t2more = false;
                break;
            default:
                info.t3more = false;
                break;
        }
        Pay(coins, souls);
        UpdatePanel();
        if (fromClaimMore)
            EventsController.instance?.IncrementDPAchievements();
    }

    private void Pay(int coins, int souls)
    {
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addRewardForAchievement);
        // A live counter is handed the sum to animate; when it is missing or destroyed the coins
        // go straight into the profile. Souls follow the same rule on their own, so one may
        // animate while the other does not.
        if (coinsHandler is { IsDestroyed: false })
            coinsHandler.AddCoinsAnimation(coins, true, false);
        else
            PlayerGlobalSettings.Instance.points += coins;
        if (soulsHandler is { IsDestroyed: false })
            soulsHandler.AddSoulsAnimation(souls, true);
        else
            PlayerGlobalSettings.Instance.souls += souls;
        // Saving comes last so that one write covers both coins and souls.
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
    }

    /// <summary>
    /// Finds the tier number by comparing with this card's own panels; any other panel gives null,
    /// which makes the claim methods return without paying.
    /// </summary>
    private int? TierOf(AchievementTierPanel tier) =>
        tier == tier1 ? 1 : tier == tier2 ? 2 : tier == tier3 ? 3 : null;

    /// <summary>
    /// Any number but 1 or 2 reads as the third tier, which holds because callers pass only what
    /// TierOf returned; More below works the same way.
    /// </summary>
    private static bool Claimed(AchievementInfo info, int tier) => tier switch
    {
        1 => info.t1claimed,
        2 => info.t2claimed,
        _ => info.t3claimed,
    };

    private static bool More(AchievementInfo info, int tier) => tier switch
    {
        1 => info.t1more,
        2 => info.t2more,
        _ => info.t3more,
    };

    private IEnumerable<(AchievementTierPanel tier, int coins, int souls)> Tiers(AchievementInfo info) =>
        [(tier1, info.t1coins, info.t1souls), (tier2, info.t2coins, info.t2souls), (tier3, info.t3coins, info.t3souls)];
}
