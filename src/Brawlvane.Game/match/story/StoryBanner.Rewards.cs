/*
 * Hands out the story map's rewards one banner at a time and books them in the save. SetupCards
 * calls SetupReward and SetupWeapon for each card; a won, unpaid level goes to Offer, which opens
 * its banner at once or after an ad. The banner's collect button leads to GetSouls or
 * GetWeaponRewardCallback, which lower it and set rewardRecieved. The checkpoint starts in
 * SetupCharacterCard instead, and both its answers end in CloseCheckpoint. These paths share
 * isRewardBannerActive and need the lists that Open fills.
 */
using Brawlvane.Progression;

namespace Brawlvane.Match;

// The rewards of the won levels, paid once each, and the checkpoint offered to a player who keeps losing a level.
public sealed partial class StoryBanner
{
    /// <summary>The levels, by index, whose win announces a weapon; the labels of the weapon banner follow this order.</summary>
    public static readonly int[] WeaponLevels = [4, 9, 14];

    /// <summary>Seconds after a weapon is collected before its label goes.</summary>
    private const float WeaponLabelTime = 1;

    /// <summary>
    /// An index past the end of the list counts as not won: with 3 entries, Won(3) is false.
    /// </summary>
    private bool Won(int i) => i < Story.lastPlayedStory.Count && Story.lastPlayedStory[i].playedAndWin;

    private bool Collected(int i) => i < Story.rewardRecieved.Count && Story.rewardRecieved[i];

    /// <summary>
    /// A level taken back after a loss leaves lastPlayedStory but keeps its rewardRecieved flag, so
    /// its picture shuts again, and a second win opens it without another payment.
    /// </summary>
    private void SetupReward(int i, int last)
    {
        var card = bannerSettings.cards[i];
        if (!card.isRewarded || card.rewardImage is not { } image)
            return;
        var level = Levels[i];
        var (open, closed) = card.isFinal
            ? (Look.corsavoSpriteForFinalOpen, Look.corsavoSpriteForFinalClosed)
            : (level.receivedReward, level.notReceivedReward);
        var collected = i <= last && Collected(i) && Won(i);
        if ((collected ? open : closed) is { } picture)
            image.Sprite = Art.Get(picture);
        if (card.isFinal && card.CorsavoReward is { } corsavo && (collected ? open : closed) is { } face)
            corsavo.Sprite = Art.Get(face);
        // SetupCards goes up by index, so of two unpaid wins the lower one is offered first.
        if (i <= last && !Collected(i) && Won(i))
            Offer(card.isFinal && i == Levels.Count - 1 ? () => GetFinalReward(i) : () => GetReward(i));
    }

    private void SetupWeapon(int i, int last)
    {
        var card = bannerSettings.cards[i];
        if (!card.isOpenedWeapon || card.openWeapon is not { } image)
            return;
        var level = Levels[i];
        var collected = i <= last && Collected(i) && Won(i);
        if ((collected ? level.openedWeaponsSprite : level.closedWeaponsSprite) is { } picture)
            image.Sprite = Art.Get(picture);
        if (i <= last && !Collected(i) && Won(i))
            Offer(() => GetWeaponReward(i));
    }

    /// <summary>Opens a reward banner, behind the one interstitial that an opening of the map may show.</summary>
    private void Offer(Action banner)
    {
        // Levels passed over here keep their flag false, so a later SetupCards can offer them
        // again.
        if (isRewardBannerActive)
            return;
        if (Story.IsAddBlocked() && AdsModel.Instance is { } ads)
        {
            // SetupBanner sets the same flag before its own interstitial, and Open clears it for
            // the next opening.
            Story.blockAdAfterOneAd = true;
            SaveFile.Instance.Save();
            ads.ShowWinInterstitial(banner);
            return;
        }
        banner();
    }

    public void GetReward(int i)
    {
        if (!Raise(shadow: true, Rewards.soulsReward.holder))
            return;
        var souls = Rewards.soulsReward;
        var amount = Levels[i].SoulsReward;
        souls.text.Text = $"YOU RECEIVED {amount} SOULS!";
        souls.circleText.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The button is shared by the levels; a handler left from an earlier banner would still
        // run with that level's index.
        souls.collectBtn.RemoveListeners();
        souls.collectBtn.Clicked += () => GetSouls(amount, i, false);
    }

    public void GetFinalReward(int i)
    {
        if (!Raise(shadow: false, Rewards.finalBossReward.holder))
            return;
        var final = Rewards.finalBossReward;
        final.collectBtn.RemoveListeners();
        final.collectBtn.Clicked += () => GetSouls(Levels[i].SoulsReward, i, true);
    }

    public void GetWeaponReward(int i)
    {
        if (!Raise(shadow: true, Rewards.weaponReward.holder))
            return;
        var weapon = Rewards.weaponReward;
        weapon.LevelFive.Active = i == WeaponLevels[0];
        weapon.LevelTen.Active = i == WeaponLevels[1];
        weapon.LevelFifteen.Active = i == WeaponLevels[2];
        weapon.collectBtn.RemoveListeners();
        weapon.collectBtn.Clicked += () => GetWeaponRewardCallback(i);
    }

    /// <summary>Puts the reward banner up with one face showing; refused while another banner is up.</summary>
    private bool Raise(bool shadow, SceneObject face)
    {
        // Checked again because an ad may lie between Offer and this call, and ShowAddBanner
        // doesn't go through Offer.
        if (isRewardBannerActive)
            return false;
        isRewardBannerActive = true;
        Rewards.BannerShadow.Active = shadow;
        Rewards.soulsReward.holder.Active = face == Rewards.soulsReward.holder;
        Rewards.weaponReward.holder.Active = face == Rewards.weaponReward.holder;
        Rewards.finalBossReward.holder.Active = face == Rewards.finalBossReward.holder;
        Rewards.adBannerForPoint.holder.Active = face == Rewards.adBannerForPoint.holder;
        Rewards.state.BannerActive();
        Rewards.banner.Activate();
        return true;
    }

    /// <summary>
    /// The flag falls at once, but the state is told only when the closing pop ends; MoveCard waits
    /// on that state before moving the hero card.
    /// </summary>
    private void Lower()
    {
        isRewardBannerActive = false;
        Rewards.BannerShadow.Active = false;
        Rewards.banner.Deactivate(Rewards.state.BannerNotActive);
    }

    public void GetSouls(int amount, int i, bool isFinal)
    {
        // Lower clears this flag, so a second click, or one after Close, pays nothing.
        if (!isRewardBannerActive)
            return;
        Lower();
        var story = Story;
        var card = bannerSettings.cards[i];
        if (!Collected(i))
        {
            // The flag is written before the souls, so that quitting in between can't pay the reward twice.
            story.rewardRecieved[i] = true;
            SaveFile.Instance.Save();
            Scenes.Find<SoulsHandler>()?.AddSoulsAnimation(amount, true);
        }
        if (Levels[i].receivedReward is { } received && card.rewardImage is { } image && !isFinal)
            image.Sprite = Art.Get(received);
        if (!isFinal)
            return;
        EventsController.instance?.StoryFinished();
        if (Look.corsavoSpriteForFinalOpen is { } open)
        {
            card.CorsavoReward?.Sprite = Art.Get(open);
            card.rewardImage?.Sprite = Art.Get(open);
        }
        bannerSettings.startButton.Interactable = false;
        // The hero comes only with the won last level. ShowSelectedHero then redraws the hero
        // card, which was set up with the earlier choice.
        if (i == Levels.Count - 1 && Won(i))
        {
            var heroes = SaveFile.Instance.heroSaveSettings;
            if (!heroes.unlockedHeroes.Contains(HeroType.Corsavo))
                heroes.unlockedHeroes.Add(HeroType.Corsavo);
            heroes.selectedHero = HeroType.Corsavo;
            story.storyFinished = true;
            SaveFile.Instance.Save();
            ShowSelectedHero();
        }
    }

    public void GetWeaponRewardCallback(int i)
    {
        if (!isRewardBannerActive)
            return;
        Lower();
        if (Levels[i].openedWeaponsSprite is { } open && bannerSettings.cards[i].openWeapon is { } image)
            image.Sprite = Art.Get(open);
        Story.rewardRecieved[i] = true;
        SaveFile.Instance.Save();
        var weapon = Rewards.weaponReward;
        // The delay outlasts the banner's default closing pop of 0.3 seconds, so the label doesn't
        // vanish while the banner is still shrinking.
        host.CallAfter(WeaponLabelTime, () => (weapon.LevelFive.Active, weapon.LevelTen.Active, weapon.LevelFifteen.Active) = (false, false, false));
    }

    /// <summary>The checkpoint: a video keeps the level that was lost twice past the point of no return.</summary>
    public void ShowAddBanner()
    {
        if (!Raise(shadow: true, Rewards.adBannerForPoint.holder))
            return;
        var offer = Rewards.adBannerForPoint;
        offer.closeAdBunnerBtn.RemoveListeners();
        offer.closeAdBunnerBtn.Clicked += DeclineCheckpoint;
        offer.collectBtn.RemoveListeners();
        offer.collectBtn.Clicked += AcceptCheckpoint;
    }

    /// <summary>
    /// Both buttons lose their handlers first, so no click during the video can start another or
    /// decline. Without an AdsModel the checkpoint is granted straight away.
    /// </summary>
    private void AcceptCheckpoint()
    {
        var offer = Rewards.adBannerForPoint;
        offer.closeAdBunnerBtn.RemoveListeners();
        offer.collectBtn.RemoveListeners();
        if (AdsModel.Instance is { } ads)
            ads.ShowStoryRv(GrantCheckpoint);
        else
            GrantCheckpoint();
    }

    /// <summary>
    /// With wins at 0 and 1, a loss at 2 and loosesPerLevel [0, 0, 2], k is 2. Dropping the lost
    /// entry leaves two wins, so SetupCharacterCard aims at 1 + 1 = 2 and the level is kept.
    /// </summary>
    private void GrantCheckpoint()
    {
        var story = Story;
        var k = story.loosesPerLevel.FindLastIndex(losses => losses > 1);
        if (k >= 0)
        {
            EventsController.instance?.StoryCheckpoint(Levels[k].LevelName);
            story.pointOfNoReturn = k;
            story.ShowAnimationDown = false;
            // Left at 2, the count would make SetupCharacterCard raise the offer again as soon as
            // the map is set up.
            story.loosesPerLevel[k] = 0;
            if (k < story.lastPlayedStory.Count && !story.lastPlayedStory[k].playedAndWin)
                story.lastPlayedStory.RemoveAt(k);
        }
        CloseCheckpoint();
    }

    /// <summary>
    /// Clears the count so that the offer doesn't return at once, but leaves ShowAnimationDown and
    /// pointOfNoReturn alone, so a pending fall goes ahead.
    /// </summary>
    private void DeclineCheckpoint()
    {
        var story = Story;
        var k = story.loosesPerLevel.FindLastIndex(losses => losses > 1);
        if (k >= 0)
            story.loosesPerLevel[k] = 0;
        CloseCheckpoint();
    }

    private void CloseCheckpoint()
    {
        Rewards.adBannerForPoint.holder.Active = false;
        // Must come before SetupBanner, as Offer and Raise refuse while the flag is set. The map
        // may have closed during the video, hence the IsOpen check.
        Lower();
        SaveFile.Instance.Save();
        if (IsOpen)
            SetupBanner();
    }
}
