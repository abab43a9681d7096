using Brawlvane.Core;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using CustomMenu;

namespace DailyReward;

/// <summary>
/// The daily gift calendar of the menu: one gift a day, taken double for a video, and the next day's gift at once for
/// another. A claim is recorded and paid together, at the time that records it, so a claim whose time never comes
/// pays nothing and stays due.
/// </summary>
public sealed class DailyRewardComponent : TimeDailyManager
{
    public List<DailyRewardAsset> gifts = [];
    public Button? button, doubleButton, adsButton;
    public Customizer? customizer;
    public List<Avatar> avatars = [];
    public List<RewardSkin> rewardSkins = [];

    /// <summary>The menu's gift button, shown while a gift waits.</summary>
    public SceneObject? bonusButtonObject;

    /// <summary>Seconds after the banner opens before the single claim shows, so that the double offer is seen first.</summary>
    public const float ClaimDelay = 5;

    protected override int GiftCount => gifts.Count;

    public override void CreateAsset()
    {
        base.CreateAsset();
        if (gifts.Count == 0)
            throw new ContentException("tuning/daily-gifts.json", "gifts: the calendar needs at least one gift");
        // A list shortened since the save starts over from its first gift.
        if (data.nextGiftID < 0 || data.nextGiftID >= gifts.Count)
            data.nextGiftID = 0;
    }

    private DailyRewardAsset Next => gifts[Math.Clamp(data.nextGiftID, 0, gifts.Count - 1)];

    public void TurnClaim()
    {
        if (InGuide)
            button?.Owner.Active = true;
        else
            CallAfter(ClaimDelay, () => button?.Owner.Active = true);
    }

    protected override void OnReady(DateTime t) => SetupRewards(t);

    /// <summary>While the next gift waits, the menu's gift button hides.</summary>
    protected override void OnWaiting() => DisableButton();

    public void SetupRewards(DateTime t)
    {
        for (var i = 0; i < gifts.Count; i++)
        {
            var gift = gifts[i];
            if (gift.rewardType is DailyRewardType.Coin or DailyRewardType.Souls or DailyRewardType.Energy)
            {
                if (rewardSkins.Find(each => each.dailyRewardType == gift.rewardType) is { } skin)
                    gift.icon = skin.Pick(gift.amount, gift.icon);
            }
            else if (gift.rewardType == DailyRewardType.Skin)
                gift.SetSkinReward(avatars, i, gifts);
        }
        customizer?.CustomizeAllToNormal();
        SetupPanelsAndButtons(t);
    }

    private void SetupPanelsAndButtons(DateTime t)
    {
        var n = data.nextGiftID;
        if (IsReady(t, reset: true))
            ActivateButton(n);
        else
        {
            DisableButton();
            var k = n > 1 && n < gifts.Count - 1 ? n - 1 : 0;
            customizer?.CustomizeSelectedClaimedDay(k, gifts[k].icon, gifts[k].rewardType);
        }
        customizer?.CustomizeAllToNormalClaimed();
    }

    public void ActivateButton(int giftId)
    {
        giftId = Math.Clamp(giftId, 0, gifts.Count - 1);
        bonusButtonObject?.Active = true;
        button?.RemoveListeners();
        button?.Clicked += () => GetGift(giftId);
        doubleButton?.RemoveListeners();
        doubleButton?.Clicked += GetDoubleGiftForVideo;
        if (gifts[giftId].rewardType == DailyRewardType.Skin)
            doubleButton?.Owner.Active = false;
        var gift = gifts[giftId];
        customizer?.CustimizeSelectedDay(giftId, gift.icon, gift.amount, gift.rewardType);
        if (giftId > 0)
            customizer?.CustomizeNormalClaimedDay(giftId - 1, gifts[giftId - 1].icon, gifts[giftId - 1].rewardType);
        Scenes.Find<Menu>()?.ActivateBonusButtonOnReady();
        transitions?.EndCheckingForRoulette();
    }

    public void DisableButton() => bonusButtonObject?.Active = false;

    public void DisableButtonAndEndChecking()
    {
        data = data.Save();
        DisableButton();
    }

    public void GetGift(int id) => Claim(id, twice: false, guideStep: true);

    public void GetDoubleGiftForVideo()
    {
        if (!InGuide && !HasInet)
        {
            Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
            return;
        }
        AdsModel.Instance?.ShowVideoForReward(() => Claim(data.nextGiftID, twice: true, guideStep: false));
    }

    public void GetNextGiftForVidio() =>
        AdsModel.Instance?.ShowVideoForReward(() =>
        {
            GetGift(data.nextGiftID);
            Scenes.Find<Menu>()?.EveryBonusBack();
            EventsController.instance?.IncrementDailyReward();
        });

    /// <summary>Draws the claim at once; records it, then pays it, when its time comes.</summary>
    private void Claim(int id, bool twice, bool guideStep)
    {
        if (!InGuide && !HasInet)
        {
            Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
            return;
        }
        id = Math.Clamp(id, 0, gifts.Count - 1);
        var gift = gifts[id];
        var next = id < gifts.Count - 1 ? id + 1 : 0;
        customizer?.CustomizeNormalClaimedDay(id, gift.icon, gift.rewardType);
        customizer?.CustimizeSelectedDay(next, gifts[next].icon, gifts[next].amount, gifts[next].rewardType);
        var guideGift = Profile.customMenu == Menu.GuideGift && guideStep;
        void Record(DateTime t)
        {
            // A second answer for the same claim, or one after another claim, pays nothing.
            if (Owner.IsDestroyed || data.nextGiftID != id)
                return;
            SetClickTime(t, true);
            // A gift taken twice for a video is still today's gift taken.
            DailyQuestData.Instance.AddStatistic(Brawlvane.Meta.DailyStatName.takeDailyReward, 1);
            GetReward(gift, twice);
        }
        if (InGuide)
            Record(Time.UtcNow);
        else
            timeManager.ServerTime(Record);
        DisableButton();
        if (guideGift)
        {
            EventsController.instance?.LogTutorialStep(12);
            var guide = Scenes.Find<CustomMenuManager>();
            guide?.Claim();
            Scenes.Find<Menu>()?.EveryBonusBack();
            // Back in the menu, the guide points at the free spin that the claim has offered.
            guide?.Turn(true);
            guide?.TurnClaim(daily: true, isOn: false);
        }
        button?.Owner.Active = false;
        doubleButton?.Owner.Active = false;
        adsButton?.Owner.Active = true;
        adsButton?.RemoveListeners();
        adsButton?.Clicked += GetNextGiftForVidio;
    }

    public void GetReward(DailyRewardAsset gift, bool DoubleReward)
    {
        var a = DoubleReward ? gift.GetDouble() : gift.GetAmount();
        switch (gift.rewardType)
        {
            case DailyRewardType.Coin:
                if (Scenes.Find<CoinsHandler>() is { } coins)
                    coins.AddCoinsAnimation(a, true, true);
                else
                {
                    Profile.points += a;
                    Profile.SaveToDefaultPath();
                }
                break;
            case DailyRewardType.Souls:
                if (Scenes.Find<SoulsHandler>() is { } souls)
                    souls.AddSoulsAnimation(a, true);
                else
                {
                    Profile.souls += a;
                    Profile.SaveToDefaultPath();
                }
                break;
            case DailyRewardType.Energy:
                Scenes.Find<EnergyHandler>()?.AddEnergyRouletteAndDaily(a);
                break;
            case DailyRewardType.Skin:
                var heroes = SaveFile.Instance.heroSaveSettings;
                if (gift.skinPrize == HeroType.None)
                    break;
                if (!heroes.unlockedHeroes.Contains(gift.skinPrize))
                    heroes.unlockedHeroes.Add(gift.skinPrize);
                heroes.selectedHero = gift.skinPrize;
                SaveFile.Instance.Save();
                break;
        }
    }
}
