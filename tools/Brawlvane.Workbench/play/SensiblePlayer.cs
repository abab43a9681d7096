using Brawlvane.Combat;
using Flopnik.HealthSystem;
using Flopnik.Targets;

namespace Brawlvane.Workbench;

/// <summary>
/// Plays the local fighter as a sensible player would, through the keys and the mouse only: runs for a free gun while
/// unarmed, then closes on the nearest opponent, aims at its chest and holds the button; jumps when it stops moving.
/// </summary>
internal sealed class SensiblePlayer(HeadlessRun run)
{
    /// <summary>Within this distance the fighter stops closing in, in world units; armed it keeps farther off.</summary>
    private const float Reach = 3.5f, ArmedReach = 9;

    /// <summary>Seconds of no progress that make the fighter jump.</summary>
    private const float StuckSeconds = 0.5f;

    private readonly Hands hands = new(run);
    private float stuckFor, lastX;

    /// <summary>Why <see cref="Play"/> came back.</summary>
    public enum FightEnd { Decided, TimeUp, StandsStill }

    /// <summary>
    /// Plays the round on, or the next one from its start, until it is decided, the game's time stands still (paused,
    /// say) or <paramref name="seconds"/> have passed. The one more chance, which stops the game until it is answered, is declined as a player who does not want
    /// a video would, and the round goes on to its end. The seconds are the run's frames, which go on while the game's own
    /// clock stands.
    /// </summary>
    public FightEnd Play(float seconds)
    {
        var (end, begun) = (FightEnd.TimeUp, false);
        for (var frames = (int)MathF.Round(seconds / HeadlessRun.FrameLength); frames > 0; frames--)
        {
            if (Time.Scale == 0 && Brawlvane.Match.CustomOffer.instance is { IsDestroyed: false, IsRunOneMoreOffer: true })
            {
                // Its buttons come in over a moment.
                Release();
                if (run.PointOf(Decline) is { } no)
                    run.Click(no);
                else
                    run.Frames();
                continue;
            }
            if (Time.Scale == 0)
            {
                end = FightEnd.StandsStill;
                break;
            }
            // Each round loads the arena afresh, and its fighter stands a moment later: the fight begins with it.
            if (!begun && (Scenes.Find<Brawlvane.Match.ResultsHandler>() is not { } match
                || (!match.gameOver && Person.Player.LocalPlayerInstance is not { IsDestroyed: false })))
            {
                run.Frames();
                continue;
            }
            begun = true;
            if (!Step())
            {
                end = FightEnd.Decided;
                break;
            }
            run.Frames();
        }
        Release();
        run.Frames();
        return end;
    }

    /// <summary>The one more chance's button that lets the blow land.</summary>
    private const string Decline = "MoreChanceDecline";

    /// <summary>Whether the last step found an opponent or a gun to go for.</summary>
    public bool HasGoal { get; private set; }

    /// <summary>One frame's decisions, for a caller that runs the frames; false once the round is decided.</summary>
    public bool Step()
    {
        HasGoal = false;
        if (Scenes.Find<Brawlvane.Match.ResultsHandler>() is not { gameOver: false }
            || Person.Player.LocalPlayerInstance is not { IsDestroyed: false } me || Camera.Main is not { } camera)
            return false;
        var chest = me.Require<Person.Player>().ChestRB().Position;
        var armed = me.Get<GunPosition>() is { hasGun: true };
        var foe = Nearest(chest, me);
        var goal = armed || FreeGun(chest) is not { } gun ? foe : gun;
        if (goal is null)
            return true;
        HasGoal = true;

        var dx = goal.Value.X - chest.X;
        var reach = goal == foe ? (armed ? ArmedReach : Reach) : 0.5f;
        hands.Walk(MathF.Abs(dx) > reach ? (dx > 0 ? Key.D : Key.A) : null);
        if (foe is { } target && Vector2.Distance(target, chest) < (armed ? 20 : 6))
            hands.Aim(camera.WorldToScreen(target));
        else
            hands.StopAiming();

        stuckFor = hands.Walking && MathF.Abs(chest.X - lastX) < 0.01f ? stuckFor + Time.Delta : 0;
        lastX = chest.X;
        if (stuckFor > StuckSeconds)
        {
            run.Runtime.Input.KeyDown(Key.Space);
            run.Frames(3);
            run.Runtime.Input.KeyUp(Key.Space);
            stuckFor = 0;
        }
        return true;
    }

    private static Vector2? Nearest(Vector2 from, SceneObject me) =>
        Scenes.FindAll<Target>()
            .Where(target => target.Owner != me && target.Owner.Get<Health>() is { alive: true })
            .Select(target => (Vector2?)(target.Owner.Get<Person.Player>()?.ChestRB().Position ?? target.Transform.Position))
            .OrderBy(at => Vector2.Distance(at!.Value, from))
            .FirstOrDefault();

    private static Vector2? FreeGun(Vector2 from) =>
        Scenes.FindAll<GunController>()
            .Where(gun => gun.gp is null && gun.Owner.Active && Vector2.Distance(gun.Transform.Position, from) < 30)
            .Select(gun => (Vector2?)gun.Transform.Position)
            .OrderBy(at => Vector2.Distance(at!.Value, from))
            .FirstOrDefault();

    /// <summary>Lets go of every key and the mouse.</summary>
    public void Release() => hands.Release();
}
