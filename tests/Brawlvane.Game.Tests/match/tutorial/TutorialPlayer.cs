using Brawlvane.Combat;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests;

/// <summary>
/// Plays each lesson from its start to its end as a player would: keys, the mouse and clicks alone, looking at the
/// screen to know when to act. No skip button.
/// </summary>
public static class TutorialPlayer
{
    /// <summary>Walks, jumps the block, takes the gun and shoots the dummy; returns once "Tutorial 2" has loaded.</summary>
    public static void PlayFirst(TestGame game)
    {
        game.Until(() => Scenes.ActiveName == TutorialScene.Name && Me is not null, seconds: 20);
        game.Until(() => game.Shows("MoveHint"));
        game.Runtime.Input.KeyDown(Key.D);
        game.Until(() => game.Shows("JumpHint"), seconds: 5);
        game.Until(() => Me!.Transform.Position.X > -31, seconds: 5);
        game.Press(Key.Space);
        game.Until(() => Me!.Transform.Position.X > 0, seconds: 10);
        game.Runtime.Input.KeyUp(Key.D);
        game.Until(() => game.Shows("FireHint"), seconds: 5);
        HoldMouseOn(game, Opponent!.Owner, () => Opponent is not { health: > 0 }, seconds: 20);
        game.Until(() => Scenes.ActiveName == Tutorial2Scene.Name, seconds: 20);
    }

    /// <summary>
    /// Takes the gun, shoots the dummy, stands on the button and runs onto the trampoline; then claims the first chest
    /// and returns once the menu has loaded.
    /// </summary>
    public static void PlaySecond(TestGame game)
    {
        PlaySecondUpToTheTrampoline(game);
        game.Runtime.Input.KeyDown(Key.D);
        game.Until(() => !game.Shows("TrampolineHint"), seconds: 10);
        game.Runtime.Input.KeyUp(Key.D);
        game.Until(() => game.VisibleButtons.Contains("Claim"), seconds: 30);
        game.Click("Claim");
        game.Until(() => Scenes.ActiveName == MenuScene.Name, seconds: 20);
    }

    /// <summary>The second lesson up to the hint that points at the trampoline, with the last wall open.</summary>
    public static void PlaySecondUpToTheTrampoline(TestGame game)
    {
        game.Until(() => Scenes.ActiveName == Tutorial2Scene.Name && Me is not null && Opponent is not null, seconds: 20);
        game.Until(() => game.Shows("GunHint"));
        WalkRightTo(game, -33);
        game.Until(() => game.Shows("ShootHint"), seconds: 5);
        HoldMouseOn(game, Opponent!.Owner, () => Opponent is not { health: > 0 }, seconds: 20);
        game.Until(() => game.Shows("ButtonHint"), seconds: 5);
        WalkRightTo(game, 13);
        // A hop over something on the way may carry the fighter past the button; a player steps back onto it.
        for (var tries = 0; tries < 3 && !game.Shows("TrampolineHint"); tries++)
        {
            game.Seconds(1);
            if (!game.Shows("TrampolineHint") && Me!.Transform.Position.X > 14)
                WalkLeftTo(game, 13);
        }
        game.Until(() => game.Shows("TrampolineHint"), seconds: 5);
    }

    /// <summary>Reads the panel, walks up to the armed opponent and punches until they fall; returns in "Tutorial_3.2".</summary>
    public static void PlayThird(TestGame game)
    {
        BeatThird(game);
        game.Until(() => Scenes.ActiveName == Tutorial32Scene.Name, seconds: 20);
    }

    /// <summary>The third lesson up to the opponent's fall; with <paramref name="slowly"/>, once the skip button shows.</summary>
    public static void BeatThird(TestGame game, bool slowly = false)
    {
        game.Until(() => Scenes.ActiveName == Tutorial31Scene.Name && Opponent is not null, seconds: 20);
        ReadPanelAndPress(game, "LessonOk");
        game.Until(() => game.Shows("PunchHint"));
        if (slowly)
            game.Until(() => game.VisibleButtons.Contains("Skip"), seconds: 15);
        WalkRightTo(game, Opponent!.Transform.Position.X - 4);
        HoldMouseOn(game, Opponent!.Owner, () => Opponent is not { health: > 0 }, seconds: 30);
    }

    /// <summary>
    /// Chooses the classic pads, passes the portal and punches the opponent down; on the results claims the chest,
    /// buys the first upgrade of the pistol for coins, leaves the upgrade screen and goes home to the menu.
    /// </summary>
    public static void PlayFourth(TestGame game)
    {
        WinFourth(game);
        foreach (var button in (string[])["Upgrades", "Pistol", "BuyForCoins", "CloseUpgrades", "Home"])
        {
            game.Until(() => game.VisibleButtons.Contains(button), seconds: 10);
            game.Seconds(0.5f);
            game.Click(button);
        }
        game.Until(() => Scenes.ActiveName == MenuScene.Name, seconds: 20);
    }

    /// <summary>The last lesson up to its results, with the chest claimed.</summary>
    public static void WinFourth(TestGame game)
    {
        BeatFourth(game);
        game.Until(() => game.VisibleButtons.Contains("Claim"), seconds: 30);
        game.Click("Claim");
        game.Until(() => game.VisibleButtons.Contains("Upgrades"), seconds: 10);
    }

    /// <summary>The last lesson up to the opponent's fall; with <paramref name="slowly"/>, once the skip button shows.</summary>
    public static void BeatFourth(TestGame game, bool slowly = false)
    {
        PassFourthPortal(game, slowly);
        WalkRightTo(game, Opponent!.Transform.Position.X - 4);
        game.Until(() => game.Shows("BeatHint"));
        HoldMouseOn(game, Opponent!.Owner, () => Opponent is not { health: > 0 }, seconds: 30);
    }

    /// <summary>
    /// The last lesson up to the far side of the portal, where the panel asks for a scheme and the classic pads are
    /// chosen; with <paramref name="slowly"/>, once the skip button shows.
    /// </summary>
    public static void PassFourthPortal(TestGame game, bool slowly = false)
    {
        game.Until(() => Scenes.ActiveName == Tutorial32Scene.Name && Opponent is not null, seconds: 20);
        game.Until(() => game.Shows("PortalHint"));
        if (slowly)
            game.Until(() => game.VisibleButtons.Contains("Skip"), seconds: 15);
        game.Runtime.Input.KeyDown(Key.D);
        game.Until(() => game.VisibleButtons.Contains("SchemeClassic"), seconds: 15);
        game.Runtime.Input.KeyUp(Key.D);
        ReadPanelAndPress(game, "SchemeClassic");
    }

    /// <summary>The names of the lesson's hint cards on the screen.</summary>
    public static List<string> Cards(TestGame game) =>
        [.. Scenes.Find<Brawlvane.Match.LessonCards>()?.cards.Where(card => game.Shows(card.Name)).Select(card => card.Name) ?? []];

    /// <summary>Waits for the skip button, which shows a few seconds into a lesson, and presses it.</summary>
    public static void Skip(TestGame game)
    {
        game.Until(() => game.VisibleButtons.Contains("Skip"), seconds: 15);
        game.Click("Skip");
    }

    /// <summary>Waits for a lesson's panel to open, gives it a moment's reading, and presses its button.</summary>
    public static void ReadPanelAndPress(TestGame game, string button)
    {
        game.Until(() => game.VisibleButtons.Contains(button), seconds: 5);
        game.Seconds(0.5f);
        game.Click(button);
    }

    /// <summary>Holds D until the fighter has walked past <paramref name="x"/>, jumping whenever something stops it.</summary>
    public static void WalkRightTo(TestGame game, float x) => Walk(game, Key.D, () => Me!.Transform.Position.X > x, x);

    /// <summary>Holds A until the fighter has walked back past <paramref name="x"/>, without jumping.</summary>
    public static void WalkLeftTo(TestGame game, float x) => Walk(game, Key.A, () => Me!.Transform.Position.X < x, x, hops: false);

    private static void Walk(TestGame game, Key key, Func<bool> arrived, float x, bool hops = true)
    {
        game.Runtime.Input.KeyDown(key);
        var (last, still) = (Me!.Transform.Position.X, 0);
        for (var frames = 0; !arrived(); frames++)
        {
            if (frames > 15 * 60)
                throw new TimeoutException($"Walking past {x} in \"{Scenes.ActiveName}\", stuck at {Me.Transform.Position}");
            game.Frames();
            var now = Me.Transform.Position.X;
            still = MathF.Abs(now - last) < 0.05f ? still + 1 : 0;
            last = now;
            if (hops && still > 20)
            {
                game.Press(Key.Space);
                still = 0;
            }
        }
        game.Runtime.Input.KeyUp(key);
        game.Frames();
    }

    /// <summary>The player's own fighter, once it stands.</summary>
    public static SceneObject? Me => Person.Player.LocalPlayerInstance is { IsDestroyed: false } me ? me : null;

    /// <summary>The practice fighter across the arena.</summary>
    public static Person.Player? Opponent =>
        Scenes.FindAll<Target>().FirstOrDefault(target => target.type == TargetType.Bot)?.Owner.Get<Person.Player>();

    /// <summary>
    /// Holds the left mouse button with the cursor a little way from the fighter toward <paramref name="target"/>,
    /// following it, until done; so the cursor stays clear of the pads and buttons in the corners.
    /// </summary>
    public static void HoldMouseOn(TestGame game, SceneObject target, Func<bool> done, float seconds)
    {
        var input = game.Runtime.Input;
        input.PointerDown(Pointer.MouseId, OnScreen(target));
        game.Until(() =>
        {
            if (!target.IsDestroyed)
                input.PointerMove(Pointer.MouseId, OnScreen(target));
            return done();
        }, seconds);
        input.PointerUp(Pointer.MouseId, OnScreen(target));
        game.Frames();
    }

    /// <summary>The lesson steps reported so far, in order.</summary>
    public static List<int> Steps(TestGame game) =>
    [
        .. AnalyticsLines.Of(game.Home, "analytics").Where(line => (string?)line["kind"] == "tutorial").Select(line => (int)line["step"]!),
    ];

    private static Vector2 OnScreen(SceneObject target)
    {
        var camera = Camera.Main!;
        var from = camera.WorldToScreen(Me!.Transform.Position);
        var toward = camera.WorldToScreen(target.Transform.Position) - from;
        return from + Vector2.Normalize(toward) * MathF.Min(toward.Length(), Screen.Height / 4);
    }
}
