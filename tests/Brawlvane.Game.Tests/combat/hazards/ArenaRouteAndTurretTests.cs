/*
 * Runs whole arenas and watches turrets and waypoint platforms over time, sampling every frame
 * because the shots and the turning points would be missed between longer steps. The first two
 * tests play offline in an ArenaGame, the others in an OnlineArena with a master and a guest,
 * where a platform is followed on each screen by its network view id. Pallet and Slab make the
 * game they are given current before they look anything up, and Put moves a fighter to where a
 * test needs it.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;

namespace Brawlvane.Game.Tests;

/// <summary>The turrets that fire at set angles and the platforms that make one trip, in the arenas that have them.</summary>
public sealed class ArenaRouteAndTurretTests
{
    [Fact]
    public void The_observatory_turrets_fire_at_their_set_angles_in_turn_and_start_each_round_of_them_again()
    {
        using var arena = new ArenaGame(arena: Arenas.SpaceObservatory);
        var game = arena.Game;
        var tuning = HazardTuning.Current.turret;
        var turrets = Scenes.FindAll<Turret>();
        Assert.All(turrets, turret => Assert.Equal(TurretType.atKeys, turret.type));
        var shots = turrets.ToDictionary(turret => turret, _ => new List<float>());
        HashSet<SceneObject> seen = [];
        var rounds = 2;
        game.Runtime.MakeCurrent();
        // There is one interval fewer than there are keys: five keys span four intervals.
        var roundSeconds = tuning.keyInterval * (tuning.keys.Count - 1);
        for (var frame = 0; frame < 60 * (tuning.curveDelay + roundSeconds * rounds + 0.2f); frame++)
        {
            game.Frames();
            foreach (var bullet in Scenes.FindAll<CollisionEffectsController>().Where(shot => shot.Owner.Name == "TurretBullet"))
            {
                // A bullet is recorded only in the first frame it is seen, while it is still close
                // to the muzzle it left; the nearest muzzle below then names its turret.
                if (!seen.Add(bullet.Owner))
                    continue;
                var from = turrets.MinBy(turret => Vector2.Distance(turret.shootPoint.Position, bullet.Transform.Position))!;
                var way = bullet.rb!.Velocity;
                // Measures the angle from straight up, growing anticlockwise: a velocity of (0, 1)
                // gives 0 and (-1, 0) gives 90. Taken from the turret's startZ and divided by
                // maxAngle it becomes a share comparable with the keys, so 30 degrees out of 60 is
                // recorded as 0.5.
                var angle = MathF.Atan2(-way.X, way.Y) * 180 / MathF.PI;
                shots[from].Add(MathF.Round(Maths.DeltaAngle(from.startZ, angle) / tuning.maxAngle, 2));
            }
            // Bullets are reused, so one that has gone inactive is forgotten and counts as a new
            // shot when it flies again.
            seen.RemoveWhere(shot => !shot.ActiveInScene);
        }
        // Every key but the last, which only turns the barrel back, in its order, in each round.
        var round = tuning.keys.SkipLast(1).ToList();
        Assert.All(shots.Values, fired => Assert.Equal(Enumerable.Repeat(round, rounds).SelectMany(keys => keys), fired.Take(round.Count * rounds)));
    }

    [Fact]
    public void The_reactors_button_sends_its_ferry_across_once_and_the_ferry_is_back_at_its_dock_for_the_next_press()
    {
        using var arena = new ArenaGame(arena: Arenas.SpaceReactor);
        var (game, local) = (arena.Game, ArenaGame.Local);
        var mover = Scenes.FindAll<WaypointMover>().Single();
        var (ferry, dock, far) = (mover.platform.Transform, mover.myWaypoints[0].Position, mover.myWaypoints[^1].Position);
        var button = Scenes.FindAll<OnOffButton>().Single();
        game.Seconds(2);
        Assert.Equal(dock, ferry.Position);

        for (var trip = 0; trip < 2; trip++)
        {
            Put(local, button.Transform.Position + new Vector2(0, 4));
            game.Until(() => button.isOn, seconds: 2);
            Put(local, new(28, 12));
            // The loop below ends as soon as the ferry is at rest at its dock, so it must first be
            // seen to leave, or the trip would count as over before it began.
            game.Until(() => ferry.Position != dock, seconds: 3);
            var reached = ferry.Position.X;
            game.Runtime.MakeCurrent();
            var frames = 0;
            for (; frames < 60 * 20 && (ferry.Position != dock || mover._moving); frames++)
            {
                game.Frames();
                // The far end lies towards smaller X, so the smallest X seen is the turning point.
                reached = MathF.Min(reached, ferry.Position.X);
            }
            Assert.InRange(reached, far.X - 0.2f, far.X + 0.2f);
            // A ferry that set out again without a press would be away from its dock or moving
            // after these seconds.
            game.Seconds(3);
            Assert.Equal(dock, ferry.Position);
            Assert.False(mover._moving);
        }
    }

    [Fact]
    public void Online_the_hangars_pallet_crosses_once_and_is_gone_on_both_screens()
    {
        using var room = new OnlineArena(Arenas.SpaceHangar);
        var (master, guest) = room.Pair();
        MatchGame[] both = [master, guest];
        // Pallet leaves the master current, which the waypoint lookup on the next line relies on.
        var id = Pallet(master).Require<NetworkView>().Id;
        var end = Scenes.FindAll<WaypointMover>().Single().myWaypoints[^1].Position;
        var furthest = both.ToDictionary(game => game, _ => float.MinValue);
        room.Step(() =>
        {
            // A pallet that is missing or inactive counts as the lowest possible value, so its
            // disappearance does not disturb the furthest point already reached.
            foreach (var game in both)
                furthest[game] = MathF.Max(furthest[game], Slab(game, id) is { ActiveInScene: true } slab ? slab.Transform.Position.X : float.MinValue);
            return both.All(game => Slab(game, id) is not { ActiveInScene: true });
        }, seconds: 30);
        Assert.All(both, game => Assert.InRange(furthest[game], end.X - 1, end.X + 0.5f));
    }

    [Fact]
    public void Online_the_guest_sees_the_ferry_that_the_masters_fighter_sends_cross_and_stand_back_at_its_dock()
    {
        using var room = new OnlineArena(Arenas.SpaceReactor);
        var (master, guest) = room.Pair();
        master.Use();
        var id = Scenes.FindAll<WaypointMover>().Single().platform.Require<NetworkView>().Id;
        var (dock, far) = (Scenes.FindAll<WaypointMover>().Single().myWaypoints[0].Position, Scenes.FindAll<WaypointMover>().Single().myWaypoints[^1].Position);
        // Past the countdown.
        room.Step(() => false, seconds: 5, stop: false);
        master.Use();
        var (fighter, button) = (Person.Player.LocalPlayerInstance!.Require<Person.Player>(), Scenes.FindAll<OnOffButton>().Single());
        Put(fighter, button.Transform.Position + new Vector2(0, 4));
        // Stepping the room changes the current game, so the condition makes the master current
        // again before it reads the button.
        room.Step(() => master.Use() is not null && button.isOn, seconds: 2);
        Put(fighter, new(28, 12));
        var reached = float.MaxValue;
        room.Step(() =>
        {
            // Read from the guest's copy, since the press and the trip both start on the master.
            reached = MathF.Min(reached, Slab(guest, id)!.Transform.Position.X);
            return reached < far.X + 0.5f;
        }, seconds: 15);
        // Waits for the guest's copy to stand exactly at the dock; the two further seconds then
        // show that it stays there on both screens.
        room.Step(() => Slab(guest, id)!.Transform.Position == dock, seconds: 3);
        room.Step(() => false, seconds: 2, stop: false);
        Assert.All([master, guest], game => Assert.Equal(dock, Slab(game, id)!.Transform.Position));
    }

    private static SceneObject Pallet(MatchGame game)
    {
        game.Use();
        return Scenes.FindAll<WaypointMover>().Single().platform;
    }

    /// <summary>
    /// Gives null once the view no longer exists on that client, which callers must tell apart from
    /// a slab that is there but inactive.
    /// </summary>
    private static SceneObject? Slab(MatchGame game, int id)
    {
        game.Use();
        return NetworkView.Find(id)?.Owner;
    }

    private static void Put(Person.Player fighter, Vector2 chest)
    {
        // Shifts the whole fighter by what its chest lacks: with the chest at (3, 5) and (10, 5)
        // wanted, the root moves by (7, 0). The bodies are then stopped so that no earlier speed
        // carries the fighter away from the spot.
        fighter.Transform.Position += chest - fighter.ChestRB().Position;
        foreach (var body in fighter.Owner.GetAllInChildren<RigidBody>())
            body.Velocity = Vector2.Zero;
    }
}
