using Brawlvane.Engine.UI;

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

    // TODO: the quest cards and the statistics' rows, which come with their catalogues.
    /// <summary>Quests in the catalogue that the backend sent; none before it has answered.</summary>
    public static int QuestCount => 0;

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

    // TODO: light the dot for one of today's quests that is done and not wholly claimed, once quests are counted.
    public void CheckRedQuestButton() => questRedButton?.Active = false;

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
    }

    public void CloseQuests()
    {
        CloseBanner(questsBaner);
        CheckRedQuestButton();
    }

    public void OpenLocalStats()
    {
        EventsController.instance?.StatsOpen();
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
