using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Meta;

/// <summary>
/// The panels that open over a screen from its buttons: the settings popup, achievements, daily quests and statistics;
/// the red dots of the achievements and quests buttons; the no-internet notice; and Escape. While a panel is open
/// the side buttons slide out of the way. In a match Escape, or losing the window's focus offline, pauses the
/// match behind the settings popup.
/// </summary>
public sealed partial class GameSettingsMenu : Component
{
    /// <summary>Offers that read Escape in a match must hear it before this, or they would undo the pause.</summary>
    public const int EscapeOrder = 10;

    /// <summary>The dark backdrop behind an open panel.</summary>
    public LayoutTween? blocker;

    /// <summary>The groups of buttons that make way for a panel. The first is the wallet bar, which the hero store also needs.</summary>
    public List<SideButtonsAnimatorHandler> buttonsToHide = [];

    /// <summary>Real seconds of the side buttons' slide, and how far past their width they go.</summary>
    public float hideAnimTime = 0.25f, widthOffset = 60;

    /// <summary>The settings popup's holder, which slides down into view, and the popup itself.</summary>
    public required LayoutTween settingsBanner;
    public required GameSettings settings;

    /// <summary>Real seconds for panels and notices to open or close.</summary>
    public float scaleAnimTime = 0.2f;

    /// <summary>How dark the backdrop of an open panel or notice is.</summary>
    public const float ShadeAlpha = 150 / 255f;

    public float startSettingsY;

    /// <summary>The popup is open or on its way in; it is no longer while it slides away.</summary>
    public bool IsSettingsOpen { get; private set; }

    public Menu? menu;
    public ResultsHandler? results;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>In a match whose end has not come.</summary>
    private bool MatchRunning => results is { IsDestroyed: false, gameOver: false };

    private static bool InTutorial => Scenes.ActiveName.StartsWith("Tutorial", StringComparison.Ordinal);

    /// <summary>An offline match may stop the world; a match in a room goes on for the other player.</summary>
    private static bool Offline => !Net.InRoom;

    protected override void OnCreate() => EscapeListener.For(this, Back, EscapeOrder);

    protected override void OnStart()
    {
        menu = Scenes.Find<Menu>();
        results = Scenes.Find<ResultsHandler>(includeInactive: true);
        foreach (var group in buttonsToHide)
            group.SetSettings(widthOffset, hideAnimTime);
        CheckRedButton();
        CheckRedQuestButton();
        blocker?.Owner.Active = false;
        startSettingsY = settingsBanner.Y;
        settingsBanner.Y = HiddenSettingsY;
        settingsBanner.Owner.Active = false;
        HidePanelsAtStart();
        SetButtons();
    }

    /// <summary>Losing the window's focus in an offline match pauses it behind the popup.</summary>
    protected override void OnFocus(bool focus)
    {
        // An offer of one more chance holds the match already, and its banner would stand over the popup.
        if (!focus && Offline && Scenes.ActiveName != "Menu" && !InTutorial && MatchRunning && !IsSettingsOpen
            && CustomOffer.instance?.IsRunOneMoreOffer != true)
            OpenSettingsFromGame();
    }

    private float HiddenSettingsY => startSettingsY + settingsBanner.Rect.Size.Y + Canvas.Extent.Y / 2;

    /// <summary>The menu's settings button.</summary>
    public void OpenSettings()
    {
        AudioManager.instance?.Click();
        AdsModel.Instance?.CheckInter();
        if (Scenes.ActiveName == "Menu")
            AdsModel.Instance?.ShowBanner(false);
        HideButtons();
        FadeBlocker(true);
        IsSettingsOpen = true;
        var popup = settingsBanner;
        popup.Owner.Active = true;
        popup.Cancel();
        popup.Y = HiddenSettingsY;
        popup.Animate(scaleAnimTime, () => popup.Y = startSettingsY, () => settings.EnableInputAnim(true));
        settings.DrawMenu();
    }

    /// <summary>Escape or a lost focus during a match: an offline match stops while the popup is open.</summary>
    public void OpenSettingsFromGame()
    {
        if (Offline)
            Time.Scale = 0;
        OpenSettings();
    }

    /// <summary>Slides the popup away. It leaves the time scale as it is: <see cref="ClosePanels"/> resumes the match.</summary>
    public void CloseSettings()
    {
        if (!IsSettingsOpen)
            return;
        IsSettingsOpen = false;
        AudioManager.instance?.BackButton();
        if (Scenes.ActiveName == "Menu")
        {
            AdsModel.Instance?.ShowBanner(true);
            if (AdsModel.Instance is { } ads)
            {
                ads.ShowFleeInterstitial(SlideSettingsAway, false);
                return;
            }
        }
        SlideSettingsAway();
    }

    private void SlideSettingsAway()
    {
        var popup = settingsBanner;
        popup.Cancel();
        settings.EnableInputAnim(false);
        ShowButtons();
        FadeBlocker(false);
        popup.Animate(scaleAnimTime, () => popup.Y = HiddenSettingsY, () => popup.Owner.Active = false);
    }

    /// <summary>Closes whatever is open; a paused match resumes.</summary>
    public void ClosePanels()
    {
        if (IsSettingsOpen)
        {
            if (settings.IsInfoOpen)
            {
                settings.CloseInfo();
            }
            else
            {
                Time.Scale = 1;
                CloseSettings();
            }
        }
        CloseSidePanels();
    }

    private void Back()
    {
        if (IsSettingsOpen)
        {
            if (settings.IsInfoOpen)
            {
                settings.CloseInfo();
                return;
            }
            Time.Scale = 1;
            CloseSettings();
        }
        else if (results is null || results.gameOver)
        {
            ClosePanels();
        }
        else if (!InTutorial)
        {
            OpenSettingsFromGame();
        }
    }

    /// <summary>Every group of side buttons slides out past its edge; the wallet bar stays while the hero store is open.</summary>
    public void HideButtons()
    {
        SetSideButtonsUsable(false);
        for (var i = 0; i < buttonsToHide.Count; i++)
        {
            if (i == 0 && StoreOpen)
                continue;
            buttonsToHide[i].SlideOut();
        }
    }

    /// <summary>
    /// Brings every group back. While the hero store is open the groups stay as the store has them. A group that
    /// already stands in place is skipped, and the others still come back.
    /// </summary>
    public void ShowButtons()
    {
        if (StoreOpen)
            return;
        var coming = 0;
        foreach (var group in buttonsToHide)
        {
            if (group.IsInPlace)
                continue;
            coming++;
            group.SlideIn(() =>
            {
                if (--coming == 0)
                    SetSideButtonsUsable(true);
            });
        }
        if (coming == 0)
            SetSideButtonsUsable(true);
    }

    private bool StoreOpen => menu is { IsDestroyed: false } shown && shown.IsStoreActive;
}
