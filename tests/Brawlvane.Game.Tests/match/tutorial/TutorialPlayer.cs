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

    /// <summary>The player's own fighter, once it stands.</summary>
    public static SceneObject? Me => Person.Player.LocalPlayerInstance is { IsDestroyed: false } me ? me : null;

    /// <summary>The practice fighter across the arena.</summary>
    public static Person.Player? Opponent =>
        Scenes.FindAll<Target>().FirstOrDefault(target => target.type == TargetType.Bot)?.Owner.Get<Person.Player>();

    /// <summary>Holds the left mouse button with the cursor on <paramref name="target"/>, following it, until done.</summary>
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

    private static Vector2 OnScreen(SceneObject target) => Camera.Main!.WorldToScreen(target.Transform.Position);
}
