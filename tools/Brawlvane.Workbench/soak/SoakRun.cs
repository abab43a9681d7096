using Brawlvane.Core;
using Brawlvane.Game;
using Brawlvane.Services.Backend;

namespace Brawlvane.Workbench;

/// <summary>
/// One seed of the soak: a player who clicks whatever the screen offers, presses keys, pauses, leaves the window, fights
/// the matches it gets into and now and then starts the game again from the same home. Everything it does follows from
/// the seed. It notes every logged exception and every dead end: a screen that does not change whatever it is given, or
/// a scene that goes on for far longer than any scene of the game should.
/// </summary>
internal sealed class SoakRun(int seed, float minutes, bool trace, string? pictures = null)
{
    /// <summary>
    /// Game seconds of unchanged screen that make a dead end, once every button on it and Escape have been tried in that
    /// time; from half that on, the player tries what it has not.
    /// </summary>
    private const float StillSeconds = 90;

    /// <summary>
    /// Game seconds that no scene which ends by itself lasts, not even a three-round match paused now and then. The menu
    /// and a lesson wait for the player, however long, and are dead ends only when they stop answering.
    /// </summary>
    private const float LongestScene = 8 * 60;

    private static readonly Key[] Keys = [Key.A, Key.D, Key.W, Key.S, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.Escape];

    private readonly Random random = new(seed);
    private readonly List<Finding> findings = [];
    private readonly Dictionary<string, int> clicked = [];
    private readonly HashSet<string> scenesSeen = [];
    private readonly HashSet<string> triedWhileStill = [];
    private Brawlvane.Desktop.Viewer? viewer;
    private HeadlessRun run = null!;
    private SteadyBackend backend = null!;
    private SensiblePlayer fighter = null!;
    private double played;
    private string signature = "", scene = "";
    private double sameSince, sceneSince;
    private int restarts, clicks, matches;
    private ulong fingerprint = 14695981039346656037;
    private Ref<Brawlvane.Match.ResultsHandler> lastMatch;

    public sealed record Finding(double At, string Kind, string Scene, string Detail);

    /// <param name="Fights">The lessons and matches entered.</param>
    /// <param name="Fingerprint">A hash of everything the player did and where, which the same seed gives again.</param>
    public sealed record Report(
        int Seed, string Home, double Minutes, int Restarts, int Clicks, int Fights, int Scenes, string Fingerprint,
        List<Finding> Findings)
    {
        public double RealSeconds { get; init; }
    }

    /// <summary>Homes of either kind: a first start, or a player who has finished the lessons and the guide.</summary>
    public bool StartsFresh => seed % 2 == 1;

    public Report Play()
    {
        var home = Directory.CreateTempSubdirectory("brawlvane-soak-").FullName;
        try
        {
            if (!StartsFresh)
                PractisedPlayer.WriteTo(home);
            Start(home);
            while (played < minutes * 60)
            {
                try
                {
                    Act();
                    if (DeadEnd() is { } what)
                    {
                        Note("dead end", what);
                        Restart(home);
                    }
                    else if (random.NextDouble() < 0.004)
                    {
                        Restart(home);
                    }
                }
                catch (Exception failure) when (failure is not OutOfMemoryException)
                {
                    Note(failure is TimeoutException ? "dead end" : "exception", failure.ToString());
                    Restart(home);
                }
            }
            Stop();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Note("exception", failure.ToString());
        }
        finally
        {
            viewer?.Dispose();
            Directory.Delete(home, recursive: true);
        }
        return new(seed, StartsFresh ? "fresh" : "finished", Math.Round(played / 60, 1), restarts, clicks, matches,
            scenesSeen.Count, fingerprint.ToString("x16"), findings);
    }

    private void Start(string home)
    {
        run = new HeadlessRun(Games.Catalog(), home, seed * 1000 + restarts);
        backend = new SteadyBackend(BuiltInBackend.Open());
        run.Runtime.Services.Bind<IBackendLink>(backend);
        BrawlvaneGame.Start(run.Runtime);
        fighter = new SensiblePlayer(run);
        (signature, scene) = ("", "");
        Frames(2);
    }

    private void Stop()
    {
        try
        {
            run.Dispose();
        }
        finally
        {
            backend.Dispose();
        }
    }

    private void Restart(string home)
    {
        try
        {
            Stop();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Note("exception", failure.ToString());
        }
        restarts++;
        Did("start again");
        Start(home);
    }

    /// <summary>One thing that a player does, and the short wait after it.</summary>
    private void Act()
    {
        if (Fighting())
        {
            Fight(0.5 + random.NextDouble() * 2.5);
            var roll = random.NextDouble();
            if (roll < 0.03)
                Press(Key.Escape);
            else if (roll < 0.045)
                LeaveWindow();
            else if (roll < 0.12 || !fighter.HasGoal)
                // With nobody to fight, as in a lesson between its steps, the player looks around on foot.
                Walk();
            else if (roll < 0.16)
                ClickSomething();
            return;
        }
        fighter.Release();
        var pick = random.NextDouble();
        if (pick < 0.66)
            ClickSomething();
        else if (pick < 0.7)
            ClickAnywhere();
        else if (pick < 0.72)
            Drag();
        else if (pick < 0.74)
            Scroll();
        else if (pick < 0.8)
            Press(Key.Escape);
        else if (pick < 0.88)
            Tap(Keys[random.Next(Keys.Length)]);
        else if (pick < 0.9)
            LeaveWindow();
        else
            Wait(1 + random.NextDouble() * 4);
        Wait(0.2 + random.NextDouble() * 1.3);
    }

    /// <summary>A round is on, the fighter stands and nothing stops the game's time.</summary>
    private bool Fighting() =>
        Time.Scale > 0 && Scenes.Find<Brawlvane.Match.ResultsHandler>() is { gameOver: false }
        && Person.Player.LocalPlayerInstance is { IsDestroyed: false };

    private void Fight(double seconds)
    {
        Did($"fight {seconds:F1}");
        var end = played + seconds;
        while (played < end && Fighting())
        {
            fighter.Step();
            Frames(1);
        }
        fighter.Release();
        Frames(1);
    }

    /// <summary>
    /// Clicks a button of the screen, rather one that it has clicked less often here, or now and then lets the screen be,
    /// as a player waits for a versus screen rather than always turning back.
    /// </summary>
    private void ClickSomething()
    {
        var buttons = run.VisibleButtons.Distinct().ToList();
        var stuck = played - sameSince > StillSeconds / 2;
        if (stuck && buttons.Where(each => !triedWhileStill.Contains(each)).ToList() is { Count: > 0 } untried)
            buttons = untried;
        else if (random.NextDouble() < 0.2)
            buttons = [];
        // A player came to fight, so the ways into a match are taken more often than the rest.
        var weights = buttons.Select(each => (each is "Fight" or "Play" ? 6.0 : 1.0) / (1 + clicked.GetValueOrDefault($"{scene}/{each}")))
            .ToList();
        var roll = random.NextDouble() * weights.Sum();
        var index = 0;
        while (index < buttons.Count - 1 && (roll -= weights[index]) > 0)
            index++;
        if (buttons.Count == 0 || run.PointOf(buttons[index]) is not { } point)
        {
            Wait(0.5 + random.NextDouble());
            return;
        }
        var name = buttons[index];
        triedWhileStill.Add(name);
        clicked[$"{scene}/{name}"] = clicked.GetValueOrDefault($"{scene}/{name}") + 1;
        clicks++;
        Did($"click {name}");
        var input = run.Runtime.Input;
        input.PointerDown(Pointer.MouseId, point);
        Frames(1);
        input.PointerUp(Pointer.MouseId, point);
        Frames(2);
    }

    /// <summary>Clicks a point of the screen that may hold nothing at all, as a player taps beside a panel.</summary>
    private void ClickAnywhere()
    {
        var point = RandomPoint();
        Did($"click at {point.X:F0},{point.Y:F0}");
        run.Runtime.Input.PointerDown(Pointer.MouseId, point);
        Frames(1);
        run.Runtime.Input.PointerUp(Pointer.MouseId, point);
        Frames(2);
    }

    /// <summary>Presses, moves across the screen for a moment and lets go, as on a strip or a slider.</summary>
    private void Drag()
    {
        var (from, to) = (RandomPoint(), RandomPoint());
        Did($"drag {from.X:F0},{from.Y:F0} to {to.X:F0},{to.Y:F0}");
        var input = run.Runtime.Input;
        input.PointerDown(Pointer.MouseId, from);
        Frames(1);
        var frames = 5 + random.Next(40);
        for (var frame = 1; frame <= frames; frame++)
        {
            input.PointerMove(Pointer.MouseId, Vector2.Lerp(from, to, (float)frame / frames));
            Frames(1);
        }
        input.PointerUp(Pointer.MouseId, to);
        Frames(2);
    }

    private void Scroll()
    {
        var notches = random.Next(-5, 6);
        Did($"scroll {notches}");
        run.Runtime.Input.PointerMove(Pointer.MouseId, RandomPoint());
        run.Runtime.Input.TurnWheel(notches);
        Frames(2);
    }

    /// <summary>Walks one way for a while, jumping now and then; the way that a lesson's key caps show, if they show one.</summary>
    private void Walk()
    {
        var texts = run.VisibleTexts;
        var key = (texts.Contains("A"), texts.Contains("D")) switch
        {
            (true, false) => Key.A,
            (false, true) => Key.D,
            _ => random.Next(2) == 0 ? Key.A : Key.D,
        };
        var seconds = 0.5 + random.NextDouble() * 3;
        Did($"walk {key} {seconds:F1}");
        run.Runtime.Input.KeyDown(key);
        var end = played + seconds;
        while (played < end && Scenes.Find<Brawlvane.Match.ResultsHandler>() is { gameOver: false })
        {
            if (random.NextDouble() < 0.02)
                Press(Key.Space);
            Frames(1);
        }
        run.Runtime.Input.KeyUp(key);
        Frames(1);
    }

    private Vector2 RandomPoint() =>
        new((float)random.NextDouble() * run.Runtime.ScreenSize.X, (float)random.NextDouble() * run.Runtime.ScreenSize.Y);

    private void Press(Key key)
    {
        Did($"press {key}");
        triedWhileStill.Add(key.ToString());
        run.Runtime.Input.KeyDown(key);
        Frames(1);
        run.Runtime.Input.KeyUp(key);
        Frames(1);
    }

    private void Tap(Key key)
    {
        Did($"tap {key}");
        run.Runtime.Input.KeyDown(key);
        Wait(0.05 + random.NextDouble() * 0.6);
        run.Runtime.Input.KeyUp(key);
        Frames(1);
    }

    private void LeaveWindow()
    {
        Did("leave the window");
        run.Runtime.Input.SetFocus(false);
        Wait(0.5 + random.NextDouble() * 5);
        run.Runtime.Input.SetFocus(true);
        Frames(1);
    }

    private void Wait(double seconds)
    {
        var end = played + seconds;
        while (played < end)
            Frames(1);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            backend.Settle();
            run.Frames(1);
            played += HeadlessRun.FrameLength;
            if (Scenes.ActiveName != scene)
            {
                (scene, sceneSince) = (Scenes.ActiveName, played);
                scenesSeen.Add(scene);
            }
        }
    }

    /// <summary>What makes this a dead end, or null.</summary>
    private string? DeadEnd()
    {
        if (Scenes.Find<Brawlvane.Match.ResultsHandler>() is { } match && match != lastMatch.Value)
        {
            lastMatch = match;
            matches++;
        }
        var buttons = run.VisibleButtons;
        // Counting texts move on their own, so only the words of the screen count.
        var words = string.Join("|", run.VisibleTexts.Select(text => new string([.. text.Where(c => !char.IsDigit(c))])));
        var now = $"{scene}\n{string.Join(",", buttons)}\n{words}";
        if (now != signature || Fighting())
        {
            (signature, sameSince) = (now, played);
            triedWhileStill.Clear();
        }
        if (played - sameSince > StillSeconds && triedWhileStill.Contains(nameof(Key.Escape))
            && buttons.TrueForAll(triedWhileStill.Contains))
            return $"\"{scene}\" has not changed for {StillSeconds} s; buttons: {string.Join(", ", buttons)}; texts: {words}";
        if (played - sceneSince > LongestScene && EndsByItself())
            return $"\"{scene}\" has gone on for {LongestScene / 60} minutes; buttons: {string.Join(", ", buttons)}; texts: {words}";
        return null;
    }

    /// <summary>A match on the clock, or the versus screen before one.</summary>
    private static bool EndsByItself() =>
        Scenes.ActiveName == LoadScene.Name || Scenes.Find<Brawlvane.Match.ResultsHandler>() is { useTimer: true };

    private void Did(string what)
    {
        var line = $"{played:F2} {scene}: {what}";
        foreach (var c in line)
            fingerprint = (fingerprint ^ c) * 1099511628211;
        if (trace)
            Console.Error.WriteLine($"seed {seed} at {line}");
    }

    private void Note(string kind, string detail)
    {
        findings.Add(new(Math.Round(played, 1), kind, scene, detail));
        if (pictures is not null)
        {
            viewer ??= new(run.Runtime);
            viewer.Watch(run.Runtime);
            viewer.SavePicture(Path.Combine(pictures, $"seed-{seed}-{findings.Count}.png"));
        }
        Console.Error.WriteLine($"seed {seed} at {played:F1} s in \"{scene}\": {kind}: {detail}");
    }
}
