using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Meta;

// The three side panels, their buttons' red dots and the no-internet notice.
public sealed partial class GameSettingsMenu
{
    public LayoutTween? achievementsBanner, questsBaner, localStatsBanner;
    public Button? achButton, questButton;

    /// <summary>The red dots: a tier to claim, a finished quest to claim.</summary>
    public SceneObject? redButton, questRedButton;

    /// <summary>The notice's dark backdrop, its box and its close button.</summary>
    public LayoutTween? noInternetBanner, noInternetInner;
    public Button? closeNoInternet;

    /// <summary>Seconds that the no-internet notice stays before it closes by itself.</summary>
    public float noInternetSeconds = 2;

    /// <summary>Where the quest cards go, and the statistics panel.</summary>
    public SceneObject? questPanelParent;
    public LocalStatsMenu? localStats;

    /// <summary>Quests in the catalogue that the backend sent; none before it has answered.</summary>
    public static int QuestCount => DailyQuestList.Quests.Count;

    private void HidePanelsAtStart()
    {
        foreach (var panel in (ReadOnlySpan<LayoutTween?>)[achievementsBanner, questsBaner, localStatsBanner])
        {
            if (panel is null)
                continue;
            panel.Scale = 0;
            panel.Owner.Active = false;
        }
        if (noInternetBanner is not null)
        {
            noInternetBanner.Alpha = 0;
            noInternetBanner.Owner.Active = false;
        }
    }

    /// <summary>After the guide the achievements and quests buttons keep their colour while a panel is open.</summary>
    public void SetButtons()
    {
        if (Profile.tutorialsFinished < 2 || Profile.customMenu < PlayerGlobalSettings.GuideOver)
            return;
        foreach (var button in (ReadOnlySpan<Button?>)[achButton, questButton])
            button?.DisabledLook = button.NormalLook;
    }

    /// <summary>Lit while one of today's quests is done and not claimed twice.</summary>
    public void CheckRedQuestButton()
    {
        var quests = DailyQuestData.Instance;
        questRedButton?.Active = quests.statusList.Exists(status => quests.todaysQuests.Contains(status.questIndex)
            && status.IsAchieved() && !(status.claimed && status.claimedMore));
    }

    /// <summary>Opens only once the first-visit guide has shown the quests.</summary>
    public void OpenQuests()
    {
        if (Profile.tutorialsFinished <= 1 || Profile.customMenu <= 3)
            return;
        if (QuestCount == 0)
        {
            OpenNoInternet();
            return;
        }
        OpenBanner(questsBaner);
        SetQuests();
    }

    /// <summary>Makes a card afresh for each of today's quests, in catalogue order.</summary>
    private void SetQuests()
    {
        if (questPanelParent is not { IsDestroyed: false } parent)
            return;
        foreach (var card in parent.Children.ToArray())
            card.Destroy();
        var coins = Scenes.Find<CoinsHandler>();
        var souls = Scenes.Find<SoulsHandler>();
        foreach (var quest in DailyQuestList.Quests.Where(quest => quest.isDaily()))
        {
            var card = QuestCard.Template.Build();
            var shown = card.Require<QuestConstruct>();
            (shown.coinsHandler, shown.soulsHandler, shown.currentInfo) = (coins, souls, quest);
            card.SetParent(parent);
            card.Wake();
            shown.UpdateIndex();
            shown.UpdatePanel();
        }
    }

    public void CloseQuests()
    {
        CloseBanner(questsBaner);
        CheckRedQuestButton();
    }

    public void OpenLocalStats()
    {
        EventsController.instance?.StatsOpen();
        localStats?.SetStats();
        OpenBanner(localStatsBanner);
    }

    public void CloseLocalStats() => CloseBanner(localStatsBanner);

    private void CloseSidePanels()
    {
        if (achievementsBanner is { Owner.Active: true })
            CloseAchievements();
        if (questsBaner is { Owner.Active: true })
            CloseQuests();
        if (localStatsBanner is { Owner.Active: true })
            CloseLocalStats();
    }

    private void OpenBanner(LayoutTween? panel)
    {
        if (panel is null)
            return;
        AudioManager.instance?.Click();
        HideButtons();
        FadeBlocker(true);
        panel.Owner.Active = true;
        panel.Cancel();
        panel.Scale = 0;
        panel.Animate(scaleAnimTime, () => panel.Scale = 1);
    }

    private void CloseBanner(LayoutTween? panel)
    {
        if (panel is null || panel.Scale == 0)
            return;
        AudioManager.instance?.BackButton();
        ShowButtons();
        FadeBlocker(false);
        panel.Cancel();
        panel.Animate(scaleAnimTime, () => panel.Scale = 0, () => panel.Owner.Active = false);
    }

    private void FadeBlocker(bool shown)
    {
        if (blocker is null)
            return;
        blocker.Cancel();
        if (shown)
        {
            blocker.Owner.Active = true;
            blocker.Animate(scaleAnimTime, () => blocker.Alpha = 1);
        }
        else
        {
            blocker.Animate(scaleAnimTime, () => blocker.Alpha = 0, () => blocker.Owner.Active = false);
        }
    }

    private void SetSideButtonsUsable(bool usable)
    {
        achButton?.Interactable = usable;
        questButton?.Interactable = usable;
    }

    /// <summary>Says that the backend or the adverts cannot be reached; the notice closes by itself.</summary>
    public void OpenNoInternet()
    {
        if (noInternetBanner is null || noInternetInner is null)
            return;
        AudioManager.instance?.Click();
        closeNoInternet?.Interactable = true;
        CancelCall(CloseNoInternet);
        ShadedBox.Open(noInternetBanner, noInternetInner, scaleAnimTime);
        CallAfter(noInternetSeconds, CloseNoInternet);
    }

    public void CloseNoInternet()
    {
        if (noInternetBanner is not { Owner.Active: true } notice || noInternetInner is null)
            return;
        CancelCall(CloseNoInternet);
        AudioManager.instance?.BackButton();
        closeNoInternet?.Interactable = false;
        ShadedBox.Close(notice, noInternetInner, scaleAnimTime);
    }
}
