using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>
/// The story map: the strip of level cards, the player's hero card under the level to play next, the league's logo,
/// each level's reward and the start button. It moves the hero card forward after a win and back after a loss that
/// cost a level, pays the rewards, and offers a checkpoint to a player who keeps losing the same level.
/// </summary>
public sealed partial class StoryBanner : IBannerHandler, IOpenBanner, ICloseBanner
{
    private StoryBannerSettings bannerSettings = null!;
    private Settings settings = null!;
    private IBannerStorySetupButton? storySetupButton;

    /// <summary>The component that runs the map's routines and timed calls.</summary>
    private Component host = null!;

    /// <summary>A reward or checkpoint banner is up.</summary>
    public bool isRewardBannerActive;

    /// <summary>An opening asked for before the menu had started, done once it has.</summary>
    private bool openWhenStarted;
    private Routine? move;

    public bool IsOpen { get; private set; }

    public void Inject(StoryBannerSettings bannerSettings, Settings settings, IBannerStorySetupButton? storySetupButton, Component host) =>
        (this.bannerSettings, this.settings, this.storySetupButton, this.host) = (bannerSettings, settings, storySetupButton, host);

    private static StorySave Story => SaveFile.Instance.storySaveSettings;

    private List<StoryLevel> Levels => settings.storyModeSettings.story;

    private StoryModSettings Look => settings.storyModeSettings;

    private RewardBannerSettings Rewards => bannerSettings.rewardBannerSettings;

    public bool IsBannerOpen() => IsOpen;

    public void Open()
    {
        var story = Story;
        if (story.rewardRecieved.Count == 0)
        {
            foreach (var _ in Levels)
            {
                story.rewardRecieved.Add(false);
                story.loosesPerLevel.Add(0);
            }
        }
        // A second opening while the map is up would leave Start disabled for good.
        if (IsOpen)
            return;
        bannerSettings.startButton.Interactable = false;
        if (!host.IsRunning)
        {
            openWhenStarted = true;
            return;
        }
        story.blockAdAfterOneAd = false;
        SaveFile.Instance.Save();
        SaveFile.Instance.Load();
        IsOpen = true;
        bannerSettings.currentBannerAnimator.Activate();
        SetupBanner();
        storySetupButton?.SetupStoryBannerBackButton();
    }

    /// <summary>The menu has started: an opening that came before it goes ahead now.</summary>
    public void OnMenuStarted()
    {
        if (!openWhenStarted)
            return;
        openWhenStarted = false;
        Open();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        var rewardUp = isRewardBannerActive;
        isRewardBannerActive = false;
        host.StopRoutine(move);
        bannerSettings.currentBannerAnimator.Deactivate();
        if (rewardUp)
            Rewards.banner.Deactivate(Rewards.state.BannerNotActive);
        Rewards.BannerShadow.Active = false;
        Rewards.adBannerForPoint.holder.Active = false;
        Rewards.soulsReward.holder.Active = false;
        Rewards.weaponReward.holder.Active = false;
        Rewards.finalBossReward.holder.Active = false;
    }

    /// <summary>The start button: the launcher picks the level that the progress says is next.</summary>
    public void StartStory()
    {
        // A story level costs energy like any match; the map that opens by itself must not let a player past that.
        if (PlayerGlobalSettings.Instance.energy <= 0)
        {
            Scenes.Find<BuyCoinsEnergy>(includeInactive: true)?.OpenEnergy();
            return;
        }
        EventsController.instance?.StoryPlayPressed();
        // The mode is not kept between starts, and a map that opened by itself came without the story's mode button.
        SaveFile.Instance.sessionSettings.sessionType = GameSessionType.StoryMode1;
        GameManagers.LevelManager.LoadGame(GameSessionType.StoryMode1);
    }

    private void SetupBanner()
    {
        var story = Story;
        // The strip stands where the card will be set up, rather than jump there once the banner has opened.
        ScrollTo(LastReached);
        var lastIndex = story.lastPlayedStory.Count == 0 ? 0 : story.lastPlayedStory.FindLastIndex(level => level.playedAndWin);
        bannerSettings.DoneAnimation.Active = lastIndex == Levels.Count - 1;
        // The finished story's ribbon takes the place of the start button, which has nothing left to start.
        bannerSettings.startButton.Owner.Active = !bannerSettings.DoneAnimation.Active;
        if (StoryWon)
            bannerSettings.startButton.Interactable = false;
        var league = lastIndex >= StoryLogoChanger.SecondLeagueFrom ? Look.League2 : Look.League1;
        if (league is not null)
            bannerSettings.LeagueLogo.Sprite = Art.Get(league);

        if (story.lastWasLose && story.thisWasWin)
        {
            (story.lastWasLose, story.thisWasWin) = (false, false);
            SaveFile.Instance.Save();
            if (story.IsAddBlocked() && AdsModel.Instance is { } ads)
            {
                story.blockAdAfterOneAd = true;
                SaveFile.Instance.Save();
                ads.ShowWinInterstitial(() => SetupCharacterCard(lastIndex));
                return;
            }
        }
        SetupCharacterCard(lastIndex);
    }

    /// <summary>The whole story is won: there is nothing left to start.</summary>
    private bool StoryWon => Story.lastPlayedStory.Count == Levels.Count && Story.lastPlayedStory is [.., { playedAndWin: true }];

    private void SetupCharacterCard(int lastIndex)
    {
        var story = Story;
        ShowSelectedHero();

        var last = Levels.Count - 1;
        int target;
        if (story.ShowAnimationUp)
            target = lastIndex >= 0 && lastIndex < last ? lastIndex + 1 : lastIndex;
        else if (story.ShowAnimationDown)
            target = lastIndex;
        else if (lastIndex < 0)
            target = 0;
        else
            target = story.lastPlayedStory.Count > 0 && lastIndex < last ? lastIndex + 1 : lastIndex;
        target = Math.Clamp(target, 0, last);

        if (story.loosesPerLevel.FindLastIndex(losses => losses > 1) is var lost and >= 0 && lost >= story.pointOfNoReturn)
        {
            SetupCards();
            ShowAddBanner();
            return;
        }
        if (story.charTransferShown)
            PlaceCard(target);
        else
            move = host.StartRoutine(MoveCard(target));
    }

    /// <summary>The hero card shows the hero that the player has chosen.</summary>
    private void ShowSelectedHero()
    {
        var selected = SaveFile.Instance.heroSaveSettings.selectedHero;
        var card = settings.heroStoreData.heroes.Find(each => each.hero == selected) ?? settings.heroStoreData.heroes.FirstOrDefault();
        (bannerSettings.CharacterPicture ?? bannerSettings.CurrentCharacter).Sprite = card?.storyMode1SelectedSprite;
    }

    private void PlaceCard(int target)
    {
        SetupCards();
        bannerSettings.CurrentCharacter.Rect.AnchoredPosition = CardPlace(target);
        Select(target, true);
        ClearMoveFlags();
        bannerSettings.startButton.Interactable = !StoryWon;
    }

    private IEnumerable<Wait> MoveCard(int target)
    {
        yield return Wait.EndOfFrame;
        while (bannerSettings.currentBannerAnimator.InTransition)
            yield return Wait.Frame;
        SetupCards();
        yield return Wait.Seconds(2);
        while (Rewards.state.active)
            yield return Wait.Frame;

        var hero = bannerSettings.CurrentCharacter.Rect;
        var to = CardPlace(target);
        while (!Near(hero.AnchoredPosition, to))
        {
            var step = bannerSettings.animationSpeed * Time.StepLength;
            var left = to - hero.AnchoredPosition;
            hero.AnchoredPosition = left.Length() <= step ? to : hero.AnchoredPosition + Vector2.Normalize(left) * step;
            yield return Wait.Frame;
        }

        bannerSettings.characterSystem?.Play();
        Select(target, true);
        var story = Story;
        if (story.ShowAnimationDown)
        {
            if (target + 1 < bannerSettings.cards.Count)
                Select(target + 1, false);
            // The loss costs a level here unless the launcher took it back first.
            if (story.lastPlayedStory is [.., { playedAndWin: false }])
            {
                if (target < story.lastPlayedStory.Count)
                    story.lastPlayedStory.RemoveAt(target);
                if (story.lastPlayedStory.Count > 0)
                    story.lastPlayedStory.RemoveAt(story.lastPlayedStory.Count - 1);
            }
        }
        story.charTransferShown = true;
        ClearMoveFlags();
        SaveFile.Instance.Save();
        bannerSettings.startButton.Interactable = !StoryWon;
    }

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f;

    private static void ClearMoveFlags()
    {
        var story = Story;
        (story.ShowAnimationDown, story.ShowAnimationUp, story.ShowBanner) = (false, false, false);
    }

    /// <summary>Where the hero card stands under a level's card, in the strip's own units.</summary>
    private Vector2 CardPlace(int index)
    {
        var card = bannerSettings.cards[index].card.Rect;
        var hero = bannerSettings.CurrentCharacter.Rect;
        return card.AnchoredPosition - new Vector2(0, card.Size.Y / 2 + bannerSettings.offsetYCharCard + hero.Size.Y / 2);
    }

    private void Select(int index, bool reached)
    {
        var line = reached ? Look.selectedLineSprite : Look.unSelectedLineSprite;
        if (line is not null)
            bannerSettings.cards[index].selectLine.Sprite = Art.Get(line);
    }

    /// <summary>The index of the last level reached, or 0 before the first.</summary>
    private static int LastReached => Math.Max(0, Story.lastPlayedStory.Count - 1);

    /// <summary>Scrolls the strip so that a level's card stands in the middle of the view, where the strip allows.</summary>
    private void ScrollTo(int index)
    {
        var view = UiRect.Of(bannerSettings.view.Owner);
        var travel = bannerSettings.contentRect.Size.X - view.Width;
        var x = bannerSettings.cards[Math.Min(index, bannerSettings.cards.Count - 1)].card.Rect.AnchoredPosition.X;
        bannerSettings.view.Stop();
        bannerSettings.view.Progress = new(travel <= 0 ? 0 : Math.Clamp((x - view.Width / 2) / travel, 0, 1), 0);
    }

    private void SetupCards()
    {
        var last = LastReached;
        ScrollTo(last);
        for (var i = 0; i < bannerSettings.cards.Count && i < Levels.Count; i++)
        {
            var card = bannerSettings.cards[i];
            if (Levels[i].levelSprite is { } picture)
                card.card.Sprite = Art.Get(picture);
            var x = card.card.Rect.AnchoredPosition.X;
            if (card is { isOpenedWeapon: true, openWeapon: { } weapon })
                weapon.Rect.AnchoredPosition = weapon.Rect.AnchoredPosition with { X = x };
            if (card is { isRewarded: true, isFinal: false, rewardImage: { } reward })
                reward.Rect.AnchoredPosition = reward.Rect.AnchoredPosition with { X = x };
            SetupReward(i, last);
            SetupWeapon(i, last);
            Select(i, i <= last);
        }
        if (last == Levels.Count - 1 && bannerSettings.LastLevelCompetedSprite is { } done)
            bannerSettings.cards[last].card.Sprite = done;
        bannerSettings.CurrentCharacter.Rect.AnchoredPosition = CardPlace(Math.Min(last, bannerSettings.cards.Count - 1));
    }
}
