using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Meta;

/// <summary>
/// One of today's quests on the quests panel: its picture, text, progress and prize. A done quest pays once, then once
/// more for a rewarded video; one not yet done can be swapped, once a slot and period, for a video. The cards are made
/// afresh whenever the panel opens, so every state lives in the quest record.
/// </summary>
public sealed class QuestConstruct : Component
{
    public required Image icon;
    public required Label description;

    /// <summary>The fill of the progress bar.</summary>
    public required Image progress;

    /// <summary>The current points, and "/" with the target.</summary>
    public required Label pts, totalPts;

    public required SceneObject coinsIcon, soulsIcon;
    public required Label coinsPrize, soulsPrize;
    public required Button claimButton, claimMoreBut, nextQuestBut;
    public required SceneObject prizes, lockedPrizes;

    /// <summary>The tick of a quest whose two prizes are both taken.</summary>
    public SceneObject? done;

    public DailyQuestInfo currentInfo = new();
    public CoinsHandler? coinsHandler;
    public SoulsHandler? soulsHandler;

    /// <summary>The quest's place in today's list; -1 when it is not there.</summary>
    public int index = -1;

    private static DailyQuestData Data => DailyQuestData.Instance;

    protected override void OnCreate()
    {
        claimButton.Owner.Active = false;
        claimMoreBut.Owner.Active = false;
        nextQuestBut.Owner.Active = false;
        done?.Active = false;
        claimButton.Clicked += () => ClaimButton(currentInfo.cPrize, currentInfo.sPrize);
        claimMoreBut.Clicked += () => ClaimMoreButton(currentInfo.cPrize, currentInfo.sPrize);
        nextQuestBut.Clicked += NextQuest;
    }

    public void UpdateIndex() => index = Data.todaysQuests.IndexOf(currentInfo.index);

    public void UpdatePanel()
    {
        if (currentInfo.Achieved())
            ConstructAchieved();
        else
            ConstructNotAchieved();
    }

    public void SetData()
    {
        icon.Sprite = Art.Get(currentInfo.icon ?? QuestIcons.For(currentInfo.statName));
        description.Text = currentInfo.desc;
        var current = currentInfo.GetCurrentPoints();
        progress.FillAmount = currentInfo.points > 0 ? Math.Clamp((float)current / currentInfo.points, 0, 1) : 1;
        totalPts.Text = $"/{currentInfo.points}";
        pts.Text = $"{Math.Min(current, currentInfo.points)}";
        ShowPrize(coinsIcon, coinsPrize, currentInfo.cPrize);
        ShowPrize(soulsIcon, soulsPrize, currentInfo.sPrize);
        prizes.Active = true;
        lockedPrizes.Active = false;
    }

    private static void ShowPrize(SceneObject shown, Label amount, int prize)
    {
        shown.Active = prize != 0;
        amount.Text = $"{prize}";
    }

    public void ConstructAchieved()
    {
        SetData();
        claimButton.Owner.Active = !currentInfo.IsClaimed();
        claimMoreBut.Owner.Active = currentInfo.IsClaimed() && !currentInfo.IsClaimedMore();
        nextQuestBut.Owner.Active = false;
        done?.Active = currentInfo.IsClaimedMore();
    }

    public void ConstructNotAchieved()
    {
        SetData();
        claimButton.Owner.Active = false;
        claimMoreBut.Owner.Active = false;
        nextQuestBut.Owner.Active = true;
        nextQuestBut.Interactable = !IsChanged();
    }

    public bool IsChanged() => Data.IsChanged(index);

    public void SetChanged() => Data.SetChanged(index);

    /// <summary>Pays the prize of a done quest that is not yet claimed.</summary>
    public void ClaimButton(int coins, int souls)
    {
        if (!currentInfo.Achieved() || currentInfo.IsClaimed())
            return;
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addRewardForQuest);
        Pay(coins, souls);
        currentInfo.SetClaimed();
        UpdatePanel();
        EventsController.instance?.LogDailyQuestTaken();
        LocalStatsData.Instance.AddLocalStat(LocalStat.quests);
    }

    /// <summary>Pays the prize once more after a rewarded video.</summary>
    public void ClaimMoreButton(int coins, int souls)
    {
        AudioManager.instance?.Click();
        if (!currentInfo.IsClaimed() || currentInfo.IsClaimedMore() || AdsModel.Instance is not { } ads)
            return;
        ads.ShowVideoForReward(() => AddPrize(coins, souls, true));
    }

    public void AddPrize(int coins, int souls, bool fromClaimMore)
    {
        // The video may end after another way has paid, or after the panel has been rebuilt.
        if (currentInfo.IsClaimedMore())
            return;
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addRewardForQuest);
        Pay(coins, souls);
        currentInfo.SetClaimedMore();
        if (!IsDestroyed)
            UpdatePanel();
        if (fromClaimMore)
            EventsController.instance?.IncrementDPDailyQuests();
    }

    private void Pay(int coins, int souls)
    {
        if (coins != 0)
            Wallet(coinsHandler)?.AddCoinsAnimation(coins, true, false);
        if (souls != 0)
            Wallet(soulsHandler)?.AddSoulsAnimation(souls, true);
    }

    private static T? Wallet<T>(T? held) where T : Component => held is { IsDestroyed: false } ? held : Scenes.Find<T>();

    /// <summary>Swaps the quest for another of its kind after a rewarded video, once a slot and period.</summary>
    public void NextQuest()
    {
        AudioManager.instance?.Click();
        if (currentInfo.Achieved() || IsChanged() || AdsModel.Instance is not { } ads)
            return;
        ads.ShowVideoForReward(() =>
        {
            if (IsDestroyed || IsChanged() || index < 0)
                return;
            Data.CycleQuest(currentInfo.index);
            if (DailyQuestList.Quests.FirstOrDefault(quest => quest.index == Data.todaysQuests[index]) is { } next)
                currentInfo = next;
            SetChanged();
            UpdatePanel();
        });
    }
}
