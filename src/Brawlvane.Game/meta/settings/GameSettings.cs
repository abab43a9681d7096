using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Meta;

/// <summary>
/// The settings popup of the menu and the arenas: sound, music and vibration, the control scheme, the credits and, in
/// a match, the way out. Every switch writes the profile at once, and a scheme chosen in a match applies at once.
/// </summary>
public sealed class GameSettings : Component
{
    public List<SettingButton> buttons = [];
    public List<InputSelectButton> inputButtons = [];
    public required Button info, flee;

    /// <summary>The leave button with its cost, shown only in a match.</summary>
    public SceneObject? fleeGroup;

    /// <summary>The credits: a dark backdrop and the box on it.</summary>
    public required LayoutTween infoBG, infoBanner;
    public Label? infoText;

    /// <summary>Kept out of sight: purchases are restored by the store itself.</summary>
    public SceneObject? restoreButton;

    /// <summary>Seconds for the credits to open or close.</summary>
    public float infoTime = 0.15f;

    /// <summary>How far the chosen scheme's card swells and shrinks while the popup is open, and how often, a second.</summary>
    public float pulse = 0.03f, pulseRate = 1.2f;

    /// <summary>The match's on-screen controls; none in the menu.</summary>
    public InputSelector? selector;

    /// <summary>The credits, closed by the address where players reach the studio, which the config gives.</summary>
    public static string Credits =>
        "Brawlvane is made by Quellmark.\nArt, music and sound are our own; the fonts are under the SIL Open Font License."
        + (Content.Config<string>("supportAddress") is { Length: > 0 } support ? $"\nSupport: {support}" : "");

    private bool inputAnim;

    /// <summary>The popup is in a match, where it can leave the match.</summary>
    public static bool InMatch => Scenes.ActiveName != "Menu" && !Scenes.ActiveName.StartsWith("Tutorial", StringComparison.Ordinal);

    public bool IsInfoOpen => infoBG.Owner.Active;

    protected override void OnCreate()
    {
        foreach (var each in buttons)
            each.button.Changed += on => SetSetting(each, on);
        foreach (var each in inputButtons)
            each.button.Clicked += () => SelectControls((int)each.type);
        info.Clicked += OpenInfo;
        flee.Clicked += Flee;
        infoBG.Owner.Active = false;
    }

    protected override void OnStart() => selector = Scenes.Find<InputSelector>(includeInactive: true);

    protected override void OnFrame()
    {
        if (!inputAnim)
            return;
        var swell = 1 + pulse * MathF.Sin(Time.RealNow * MathF.Tau * pulseRate);
        foreach (var each in inputButtons)
            each.button.Transform.LocalScale = new((int)each.type == Profile.ControlsType ? swell : 1);
    }

    /// <summary>Fills the popup with what the profile holds now.</summary>
    public void DrawMenu()
    {
        foreach (var each in buttons)
            SetButton(each);
        (fleeGroup ?? flee.Owner).Active = InMatch;
        ShowRestoreButton(false);
        SetButtonsColor(Profile.ControlsType);
    }

    public void EnableInputAnim(bool on)
    {
        inputAnim = on;
        foreach (var each in inputButtons)
            each.button.Transform.LocalScale = Vector2.One;
    }

    public void SetButton(SettingButton button) => button.SetSprite();

    /// <summary>Stores a switch and gives the sound that tells the player it took.</summary>
    public void SetSetting(SettingButton button, bool on)
    {
        button.IsOn = on;
        SetButton(button);
        var speakers = AudioManager.instance;
        var answer = Profile.sound;
        switch (button.type)
        {
            case SettingType.music when on:
                // Despite its name, this fades the music in.
                speakers?.TurnOffMusic();
                answer = false;
                break;
            case SettingType.music:
                speakers?.TurnOnMusic();
                break;
            case SettingType.sound:
                // The sound switch answers only when it goes off, which is heard whatever it now says.
                answer = !on;
                break;
        }
        if (answer)
            speakers?.TurnSoundOn();
    }

    /// <summary>Stores the scheme and, in a match, lays the pads out for it at once.</summary>
    public void SelectControls(int type)
    {
        AudioManager.instance?.MenuAndSettingsButtonAudio();
        Profile.ControlsType = type;
        Profile.SaveToDefaultPath();
        SetButtonsColor(type);
        if (selector is { IsDestroyed: false } pads)
            pads.SetInput();
    }

    /// <summary>The card of the scheme in use is framed in gold. Stored schemes other than 0 and 1 read as 4.</summary>
    public void SetButtonsColor(int type)
    {
        var shown = type is 0 or 1 ? type : (int)InputType.joystJump;
        foreach (var each in inputButtons)
            Kit.Highlight(each.button, (int)each.type == shown);
    }

    public void ShowRestoreButton(bool _) => restoreButton?.Active = false;

    public void OpenInfo()
    {
        ShadedBox.Open(infoBG, infoBanner, infoTime);
        infoText?.Text = Credits;
    }

    public void CloseInfo()
    {
        if (IsInfoOpen)
            ShadedBox.Close(infoBG, infoBanner, infoTime);
    }

    /// <summary>Leaves the match for the menu, after an interstitial when one is due. Leaving costs a point of energy.</summary>
    public void Flee()
    {
        if (AdsModel.Instance is not { } ads)
            return;
        EventsController.instance?.LogDrop(Profile.isFromPvp);
        ads.ShowFleeInterstitial(Leave, false);
    }

    private static void Leave()
    {
        Time.Scale = 1;
        Scenes.Find<EnergyHandler>(includeInactive: true)?.SetFleeEnergy();
        if (Profile.isFromPvp && Net.InRoom)
        {
            // The arena's disconnection handler takes the player to the menu.
            Net.Disconnect();
            return;
        }
        Scenes.Find<ResultsHandler>()?.FaderToMenu();
    }

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;
}
