using System.Globalization;
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Managers;

namespace Brawlvane.Match;

/// <summary>
/// The results screen of an arena. This side runs the round: its clock, sudden death when the clock runs out, who won,
/// the slow ending and the slide that starts the next round or settles the match.
/// </summary>
public sealed partial class ResultsHandler : BaseViewPresenter
{
    /// <summary>Rounds that a side must win to win the match.</summary>
    public const int RoundsToWin = 2;

    /// <summary>Offline keys of <see cref="PlayerGlobalSettings.matchData"/>: the player's side and the bots'.</summary>
    public const int PlayerSide = 1, BotSide = 2;

    /// <summary>Real seconds for the world to slow down after the deciding blow, and how slow it gets.</summary>
    public float timeScaleTime = 0.6f;
    public float endTimeScale = 0.25f;

    /// <summary>Real seconds that the ending holds slowed, then at full speed, before the slide.</summary>
    public float slowHold = 2, normalHold = 1.5f;

    /// <summary>The fight's HUD and on-screen controls, hidden for a picture and at the end.</summary>
    public Canvas? hud;
    public Canvas? controls;

    /// <summary>Says who won the round, over the arena.</summary>
    public Label? verdict;

    private const string Won = "YOU WIN!", Lost = "YOU LOSE";

    /// <summary>The round clock.</summary>
    public Label? timerText;

    /// <summary>The hazards of sudden death; one of them comes when the clock runs out.</summary>
    public List<SceneObject> suddenDeath = [];

    /// <summary>The hazard that came.</summary>
    public SceneObject? death;

    /// <summary>The red glow at the screen's edges that the first sudden-death hazard brings, and its rise in seconds.</summary>
    public SceneObject? ppLayer;
    public Image? ppVolume;
    public float ppEnableTime = 1.5f;

    /// <summary>The view that keeps the fallen fighter in the middle during the slow ending.</summary>
    public DeathCamera? deathCam;

    /// <summary>The online status line ("Player left", "Waiting for other player").</summary>
    public Label? mpStatusText;

    public HealthDamageManager? hdm;
    public MultiplayerManager? mm;
    public FaderToLevel? fader;

    public bool gameOver, lose, otherLeft, isLastRound, startTimer, sudDeath, disableHud;

    /// <summary>Seconds of the round so far, on scaled time.</summary>
    public float time;

    /// <summary>The seconds that the clock shows; -1 when it shows none.</summary>
    private int clockSeconds = -1;

    public bool useTimer = true;

    /// <summary>Raised by the home button; the last tutorial's ending listens.</summary>
    public event Action? HomePressed;

    /// <summary>A rewarded video is showing, so a lost connection must not leave the arena.</summary>
    public bool showingAds;

    /// <summary>The actors whose round result has arrived.</summary>
    public List<int> updatedList = [];

    private static readonly RunLocal<Action<bool>> lastRoundListeners = new();

    private NetworkView? view;

    /// <summary>Raised as each offline round starts: true when the bots have won a round, so this one can end the match.</summary>
    public static event Action<bool> onLastRoundEvent
    {
        add => lastRoundListeners.Value += value;
        remove => lastRoundListeners.Value -= value;
    }

    public GameplayBools gpBools = new();

    public void Construct(MultiplayerManager mm, HealthDamageManager hdm, FaderToLevel fader, GameplayBools bools) =>
        (this.mm, this.hdm, this.fader, gpBools) = (mm, hdm, fader, bools);

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static float RoundTime => LevelSettings.Current.roundTime;

    private bool Tutorial => hdm?.tutorial == true;

    /// <summary>Starts the round clock.</summary>
    public void Timer() => startTimer = true;

    protected override void OnCreate() => view = Owner.Get<NetworkView>();

    protected override void OnStart()
    {
        Screenshot.Current?.ended = false;
        time = 0;
        mpStatusText?.Owner.Active = Net.InRoom;
        // The verdict stands empty until the round is decided, and its words are made ahead meanwhile.
        if (verdict is not null)
        {
            verdict.Forthcoming = [Won, Lost];
            verdict.Owner.Active = true;
        }
        HideResults();
        ShowClock(RoundTime);
        if (!Net.InRoom)
            lastRoundListeners.Value?.Invoke(Profile.matchData.ContainsKey(BotSide));
        // Escape claims or goes home on the results screen; during the fight it opens the settings, where the player may leave.
        EscapeListener.For(this, Back);
    }

    protected override void OnFrame()
    {
        if (disableHud)
            SetCanvases(false);
        if (startTimer && !gameOver)
            time += Time.Delta;
        if (!useTimer)
            return;
        if (!sudDeath && time <= RoundTime)
            ShowClock(RoundTime - time);
        if (time >= RoundTime && !sudDeath)
        {
            sudDeath = true;
            var rnd = Rng.Range(0, Math.Max(1, suddenDeath.Count));
            if (!Net.InRoom)
                SetSuddenDeath(rnd);
            else if (Net.IsMaster)
                view?.Call(nameof(SetSuddenDeath), rnd);
        }
    }

    /// <summary>The siren, then the drums, and one hazard that closes in on the fighters.</summary>
    [RemoteCall(SentBy.Master)]
    public void SetSuddenDeath(int rnd)
    {
        StartRoutine(Siren());
        sudDeath = true;
        timerText?.Text = "SUDDEN DEATH!";
        clockSeconds = -1;
        timerText?.Color = Palette.Red;
        if (rnd < 0 || rnd >= suddenDeath.Count)
            return;
        death = suddenDeath[rnd];
        death.Active = true;
        if (rnd == 0)
            StartRoutine(RaiseGlow());
    }

    private IEnumerable<Wait> RaiseGlow()
    {
        if (ppLayer is null || ppVolume is null)
            yield break;
        ppLayer.Active = true;
        for (var weight = 0f; weight < 1; weight += Time.Delta / ppEnableTime)
        {
            ppVolume.Color = ppVolume.Color.WithAlpha(weight);
            yield return Wait.Frame;
        }
        ppVolume.Color = ppVolume.Color.WithAlpha(1);
    }

    /// <summary>Once the round is decided the camera stays on whom it was pointed at last.</summary>
    public void UpdateDeathCamTarget(SceneObject target)
    {
        if (deathCam is null || gameOver || Camera.Main is not { } main)
            return;
        deathCam.Follow(target, main.size);
    }

    public void SetCanvases(bool b)
    {
        if (hud is not null && hud.Owner.Active != b)
            hud.Owner.Active = b;
        if (controls is not null && controls.Owner.Active != b)
            controls.Owner.Active = b;
    }

    public void FadeToLevel(string level)
    {
        if (fader is not null && fader.raycaster is not null)
            fader.FadeToLevel(level);
        else
            Scenes.Load(level);
    }

    public void FaderToMenu() => FadeToLevel("Menu");

    protected override void OnDisable()
    {
        Screenshot.Current?.DestroyScreenshot();
        Time.Scale = 1;
    }

    /// <summary>Whole seconds, halves going to the even neighbour.</summary>
    /// <summary>The whole seconds left on the clock; the text is written only when they change, not every frame.</summary>
    private void ShowClock(float seconds)
    {
        var shown = (int)MathF.Round(Math.Max(0, seconds), MidpointRounding.ToEven);
        if (timerText is null || shown == clockSeconds)
            return;
        clockSeconds = shown;
        timerText.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerable<Wait> Siren()
    {
        var sounds = AudioManager.instance;
        if (sounds is null)
            yield break;
        sounds.MuteBgAndPlaySound(sounds.audioFiles.endSiren);
        yield return Wait.Seconds(sounds.audioFiles.sirenDrumsDelay);
        sounds.PlayEffectWithNewSourceMixer(sounds.audioFiles.endDrums);
    }

    private void Back()
    {
        // An offer over the results hears Escape itself, and closes rather than leaves.
        if (CustomOffer.instance?.IsAnyBannerShown == true)
            return;
        // The last lesson's results are left by their buttons, once the lesson's upgrade is bought.
        if (afterChest && Scenes.ActiveName != MultiplayerManager.WeakStartScene)
            ExitGame();
        else if (shockwaveStopped && claimButton is { IsUsable: true })
            Claim();
    }
}
