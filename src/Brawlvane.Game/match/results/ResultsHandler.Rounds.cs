using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using Managers;

namespace Brawlvane.Match;

// The end of a round: who won it, the slow ending, the slide, and the buttons that leave the arena.
public sealed partial class ResultsHandler
{
    /// <summary>The end-of-round slide: a band that sweeps across the screen and hides the change of scene.</summary>
    public UiRect? slidePanel;

    /// <summary>Real seconds of the slide's sweep in and out.</summary>
    public float slideTime = 0.35f;

    public Button? mainBut, nextButton;

    /// <summary>The start of the names of the tutorial arenas that end in slow motion.</summary>
    private const string LastLessons = "Tutorial_3";

    public void YouWin(bool left)
    {
        if (left)
        {
            otherLeft = true;
            SetOtherLeftState(false);
        }
        if (Tutorial)
        {
            // The last lessons end in slow motion like a match; the first ones slide on at once. A lesson ends once,
            // and from its verdict on there is nothing left to skip.
            Scenes.Find<SkipButton>()?.Hide();
            if (!gameOver && Scenes.ActiveName.StartsWith(LastLessons, StringComparison.Ordinal))
                StartRoutine(SlowEnding(win: true));
            else if (!gameOver)
                ShowGameOver();
            SetUI(true);
            gameOver = true;
            startTimer = false;
            return;
        }
        if (gameOver)
            return;
        BackendStats.instance?.IncrementLocalStat(StatName.kill, 1, true);
        gameOver = true;
        startTimer = false;
        if (left)
        {
            SetUI(true);
            ShowGameOver();
            return;
        }
        StartRoutine(SlowEnding(win: true));
        winCount(true);
        if (hdm is not null && hdm.GetCurrentPlayerHealth() == 100)
            AudioManager.instance?.PlayOneShotEffectsMixer(AudioManager.instance.audioFiles.flawless);
    }

    public void YouLose(bool left)
    {
        if (left)
            otherLeft = true;
        if (gameOver)
            return;
        gameOver = true;
        startTimer = false;
        if (left)
        {
            lose = true;
            SetUI(false);
            SetOtherLeftState(true);
            ShowGameOver();
            return;
        }
        StartRoutine(SlowEnding(win: false));
        winCount(false);
    }

    /// <summary>Both buttons usable; the status line says the opponent left, unless it was this client that went.</summary>
    public void SetOtherLeftState(bool youDisc)
    {
        SetButtons(true, true);
        if (!youDisc)
            mpStatusText?.Text = "Player left";
    }

    public void SetWaitingText()
    {
        SetButtons(false, true);
        mpStatusText?.Text = "Waiting for other player";
    }

    public void SetButtons(bool nextBut, bool mainButton)
    {
        if (Scenes.ActiveName == MultiplayerManager.WeakStartScene)
            return;
        nextButton?.Interactable = nextBut;
        mainBut?.Interactable = mainButton;
    }

    /// <summary>Reports the round: offline straight into the record, online to both clients through the server.</summary>
    public void winCount(bool win)
    {
        if (!Net.InRoom)
            AddWinCount(win ? PlayerSide : BotSide, win);
        else
            view?.Call(nameof(AddWinCount), CallTarget.AllViaServer, Net.LocalActor, win);
    }

    /// <summary>
    /// Online each member reports once a round, under the number that the room gave it, and the round is settled once
    /// both have. The master's report decides it, since both clients replay the master's hits: its win is its own side's
    /// point, its loss the other member's. So both clients count the same, even after a double kill that each side took
    /// for its own win.
    /// </summary>
    [RemoteCall(SentBy.Anyone)]
    public void AddWinCount(int actorWin, bool win)
    {
        var record = Profile.matchData;
        if (!Net.InRoom)
        {
            record[actorWin] = record.GetValueOrDefault(actorWin) + 1;
            updatedList.Add(actorWin);
            CheckWinCount();
            return;
        }
        var sender = Net.Sender;
        if (updatedList.Contains(sender))
            return;
        updatedList.Add(sender);
        record.TryAdd(sender, 0);
        var winner = win ? sender : Net.Actors.FirstOrDefault(actor => actor != sender);
        if (sender == Net.MasterActor && winner != 0)
            record[winner] = record.GetValueOrDefault(winner) + 1;
        if (updatedList.Count == 2)
            CheckWinCount();
    }

    public void CheckWinCount()
    {
        var local = Net.InRoom ? Net.LocalActor : PlayerSide;
        var record = Profile.matchData;
        if (record.GetValueOrDefault(local) >= RoundsToWin)
        {
            SetUI(true);
            isLastRound = true;
        }
        else if (record.Any(pair => pair.Key != local && pair.Value >= RoundsToWin))
        {
            lose = true;
            SetUI(false);
            isLastRound = true;
        }
        else
        {
            Profile.matchPoints += hdm?.GetCurrentPoints() ?? 0;
        }
    }

    /// <summary>At the end: no one can move, the controls go, items stop, and the slide comes.</summary>
    public void ShowGameOver()
    {
        Log.Info("The fight is over; the results follow.");
        Screenshot.Current?.ended = true;
        Scenes.Find<SkipButton>()?.Hide();
        SetCanvases(false);
        mm?.inputBlocker.Active = false;
        disableHud = true;
        foreach (var input in Scenes.FindAll<InputManager>())
            input.disableControls = true;
        foreach (var spawner in Scenes.FindAll<GunSpawner>())
            spawner.Enabled = false;
        foreach (var mover in Scenes.FindAll<WaypointMover>())
            mover.Enabled = false;
        StartRoutine(Slide());
    }

    /// <summary>The slide's start: full speed again, with the HUD hidden.</summary>
    public void OnSlideStart()
    {
        SetCanvases(false);
        Time.Scale = 1;
    }

    /// <summary>Behind the slide: the next round of the same arena, or the settling of the match.</summary>
    public void OnSlideMiddle()
    {
        gpBools.gunSpawnerStart = gpBools.turretStartFire = false;
        gpBools.turretEnd = true;
        AudioManager.instance?.StopDrums();
        death?.Active = false;
        if (TutorialHop() is { } hop)
        {
            EventsController.instance?.LogTutorialStep(hop.Step);
            FadeToLevel(hop.Next);
            return;
        }
        if (!isLastRound && !Tutorial && !otherLeft)
        {
            FadeToLevel(Scenes.ActiveName);
            return;
        }
        EndOfMatch();
    }

    /// <summary>The next match: a new search after a match from the search, or else the next bot arena.</summary>
    public void Next()
    {
        if (Profile.Energy < 1)
        {
            Scenes.Find<BuyCoinsEnergy>(includeInactive: true)?.OpenEnergy();
            return;
        }
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.fightButton);
        Profile.matchPoints = 0;
        Profile.matchData.Clear();
        if (Profile.isFromPvp)
        {
            if (Net.InRoom && !otherLeft)
            {
                AskForRematch();
                return;
            }
            otherLeft = true;
            FadeToLevel("Load");
            return;
        }
        // A story level's next step is chosen on the map, which the menu opens for a player back from one.
        if (SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1)
        {
            FaderToMenu();
            return;
        }
        BotSkinManager.SetRandomBotObject();
        nextButton?.Interactable = false;
        FadeToLevel(new Project.SceneManager.SceneManager().GetLevel());
    }

    /// <summary>The first tutorial of each pair leads straight on to the second, with the step it reports.</summary>
    private static (int Step, string Next)? TutorialHop() => Scenes.ActiveName switch
    {
        "Tutorial 1" => (5, "Tutorial 2"),
        "Tutorial_3.1" => (19, MultiplayerManager.WeakStartScene),
        _ => null,
    };

    /// <summary>Home: offline through the fader, online by leaving, whose disconnection then fades to the menu.</summary>
    public void ExitGame()
    {
        HomePressed?.Invoke();
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.homeButton);
        if (Net.InRoom)
        {
            Net.CloseRoom();
            Net.Disconnect();
        }
        else
        {
            FaderToMenu();
        }
    }

    /// <summary>The verdict shows over the slowing world, then the slide comes.</summary>
    private IEnumerable<Wait> SlowEnding(bool win)
    {
        // A round decided while the settings are open, as it can be online, takes them away.
        Scenes.Find<Meta.GameSettingsMenu>()?.ClosePanels();
        verdict?.Text = win ? Won : Lost;
        verdict?.Owner.Active = true;
        deathCam?.following = deathCam.Target is not null;
        var progress = 0f;
        while (progress < 1)
        {
            progress += Time.RealDelta / timeScaleTime;
            Time.Scale = Maths.Lerp(1, endTimeScale, Maths.Clamp01(progress));
            yield return Wait.Frame;
        }
        Time.Scale = endTimeScale;
        yield return Wait.RealSeconds(slowHold);
        Time.Scale = 1;
        yield return Wait.RealSeconds(normalHold);
        ShowGameOver();
    }

    private IEnumerable<Wait> Slide()
    {
        if (slidePanel is null)
        {
            OnSlideStart();
            OnSlideMiddle();
            yield break;
        }
        var width = Canvas.Extent.X;
        slidePanel.Owner.Active = true;
        OnSlideStart();
        AudioManager.instance?.SlidePlane();
        foreach (var wait in Sweep(width, 0))
            yield return wait;
        OnSlideMiddle();
        if (isLastRound || otherLeft || Tutorial)
        {
            foreach (var wait in Sweep(0, -width))
                yield return wait;
            slidePanel.Owner.Active = false;
        }
    }

    private IEnumerable<Wait> Sweep(float from, float to)
    {
        for (var t = 0f; t < 1; t += Time.RealDelta / slideTime)
        {
            slidePanel!.Transform.LocalPosition = new(Maths.Lerp(from, to, t * t * (3 - 2 * t)), 0);
            yield return Wait.Frame;
        }
        slidePanel!.Transform.LocalPosition = new(to, 0);
    }
}
