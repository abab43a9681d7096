/*
 * Steps moving hazards frame by frame, at 60 frames to the second, and checks where they are and
 * when they stop. The shuttle and the axe are built by hand on a bare FightFloor, which needs
 * MakeCurrent first, while the platforms come from arena-file rows through HazardFloor.Place.
 * WaypointMover carries most of the platforms; a row with runsOn set yields a
 * WayPointPhysicsMover, which moves a body.
 */
using Brawlvane.Combat;
using Brawlvane.Game.Tests.Combat;

namespace Brawlvane.Game.Tests;

public sealed class MoverTests
{
    [Fact]
    public void A_shuttle_goes_out_to_its_stop_and_back_to_its_start_without_sticking_at_either_end()
    {
        // The frames' steps of 2 / 60 land exactly on both ends, which once held the shuttle there.
        const float stopPoint = 4;
        using var floor = new FightFloor();
        floor.Run.Runtime.MakeCurrent();
        var thing = new SceneObject("Shuttle");
        // Out at 2 and back at 1 over 4 units takes 2 s and then 4 s, which gives the two time
        // ranges below. The second arrival at the stop falls at about 8 s, well inside the 13 s
        // run.
        var mover = thing.Add(new Mover { Speed = 2, backSpeed = -1, stopAtPos = true, stopPoint = stopPoint });
        List<float> xs = [];
        for (var frame = 0; frame < 60 * 13; frame++)
        {
            floor.Run.Frames();
            xs.Add(thing.Transform.Position.X);
        }
        var firstTurn = xs.FindIndex(x => x >= stopPoint - 0.001f);
        Assert.InRange(firstTurn / 60f, 1.8f, 2.2f);
        var home = xs.FindIndex(firstTurn, x => x <= 0.001f);
        Assert.InRange((home - firstTurn) / 60f, 3.8f, 4.2f);
        // Looking only at the frames after the return shows that a second trip reached the stop.
        Assert.True(xs.Skip(home).Max() >= stopPoint - 0.001f, "The shuttle stuck at its start.");
        Assert.InRange(xs.Min(), -0.001f, 0.001f);
        Assert.InRange(xs.Max(), stopPoint - 0.001f, stopPoint + 0.001f);
    }

    /// <summary>
    /// The numbers are waypoint indexes in order of arrival after the start: 0 is the start, 1 is
    /// (4, 10) and 2 is (4, 14). The last value tells whether the mover is still under way once the
    /// order is complete.
    /// </summary>
    [Theory]
    [InlineData(MoveMode.pingPong, new[] { 1, 2, 1, 0, 1, 2 }, true)]
    [InlineData(MoveMode.thereAndBack, new[] { 1, 2, 1, 0 }, false)]
    [InlineData(MoveMode.loop, new[] { 1, 2, 0, 1 }, true)]
    public void A_platform_follows_its_route_mode_and_pauses_at_each_waypoint(MoveMode mode, int[] order, bool movesOn)
    {
        using var floor = new HazardFloor();
        var root = floor.Place(new ArenaFile.Hazard
        {
            kind = "platform",
            x = 0,
            y = 10,
            mode = mode,
            path = [new(4, 10), new(4, 14)],
        });
        var mover = root.GetInChildren<WaypointMover>()!;
        // Positions are copied out before the run, so that the platform is measured against fixed
        // points.
        var waypoints = mover.myWaypoints.Take(3).Select(point => point.Position).ToArray();
        List<int> reached = [];
        for (var step = 0; step < 60 * 20 && reached.Count < order.Length + 1; step++)
        {
            floor.Run.Frames();
            var at = Array.FindIndex(waypoints, point => Vector2.Distance(point, mover.platform.Transform.Position) <= RouteMover.Reach);
            // A platform pausing at a waypoint is within reach for many frames; noting it only
            // when it differs from the last one counts the stop once. Between waypoints the index
            // is -1 and nothing is noted.
            if (at >= 0 && (reached.Count == 0 || reached[^1] != at))
                reached.Add(at);
        }
        // The start is noted first, so ping-pong gives 0, 1, 2, 1, 0, 1, 2.
        Assert.Equal([0, .. order], reached.Take(order.Length + 1));
        floor.Run.Seconds(4);
        Assert.Equal(movesOn, mover._moving);
    }

    [Fact]
    public void A_platform_moved_as_a_body_ends_a_trip_where_it_is_and_travels_back_at_its_next_start()
    {
        using var floor = new HazardFloor();
        var root = floor.Place(new ArenaFile.Hazard
        {
            kind = "platform",
            x = 0,
            y = 10,
            mode = MoveMode.thereAndTeleport,
            runsOn = true,
            path = [new(4, 10)],
        });
        var mover = root.GetInChildren<WayPointPhysicsMover>()!;
        floor.Run.Seconds(3);
        Assert.False(mover._moving);
        Assert.Equal(4, mover.platform.Position.X, 0.15f);

        mover._moving = true;
        floor.Run.Seconds(0.5f);
        // Half a second into the next trip the platform is between the ends: it has left 4 and
        // travels, where a jump home would put it near 0.
        Assert.InRange(mover.platform.Position.X, 0.5f, 3.5f);
    }

    [Fact]
    public void A_one_way_platform_goes_once_it_reaches_its_last_waypoint()
    {
        using var floor = new HazardFloor();
        var root = floor.Place(new ArenaFile.Hazard { kind = "platform", x = 0, y = 10, mode = MoveMode.thereAndDisable, path = [new(4, 10)] });
        var mover = root.GetInChildren<WaypointMover>()!;
        // Half a second is still mid-trip, so this check tells vanishing at the end from vanishing
        // at once.
        floor.Run.Seconds(0.5f);
        Assert.True(mover.platform.Active, "The platform went before its trip.");
        floor.Run.Seconds(2);
        Assert.Equal((false, false), (mover.platform.Active, mover.Enabled));
    }

    [Fact]
    public void A_ping_pong_over_one_waypoint_stays_put_without_failing()
    {
        using var floor = new HazardFloor();
        // The only path point equals the start, so the route has no length and no direction to
        // travel in.
        var root = floor.Place(new ArenaFile.Hazard { kind = "platform", x = 0, y = 10, path = [new(0, 10)] });
        var platform = root.GetInChildren<WaypointMover>()!.platform;
        floor.Run.Seconds(3);
        // A platform placed at a row's y of 10 has its position half a unit lower, at 9.5.
        Assert.Equal(new Vector2(0, 9.5f), platform.Transform.Position);
    }

    [Fact]
    public void An_axe_drops_a_fifth_of_its_fall_at_each_wide_swing_and_keeps_dropping()
    {
        using var floor = new FightFloor();
        floor.Run.Runtime.MakeCurrent();
        var swing = new SceneObject("Swing");
        var axe = new SceneObject("Axe").Add(new AxeRotator { toRotate = swing.Transform, deltaY = 1, moveTimes = 5, timeMod = 1 });
        floor.Run.Frames();
        var drops = 0;
        var last = swing.Transform.LocalPosition.Y;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            floor.Run.Frames();
            var y = swing.Transform.LocalPosition.Y;
            // A drop happens within one frame, so the difference between neighbouring frames is
            // the whole step: deltaY / moveTimes = 1 / 5 = 0.2.
            if (y < last)
            {
                Assert.Equal(0.2f, last - y, 0.001f);
                drops++;
            }
            last = y;
        }
        // Six or more drops go past the five of moveTimes, which shows that the axe does not stop
        // after its full fall.
        Assert.InRange(drops, 6, 9);
        Assert.True(axe.startMove);
    }

    [Fact]
    public void A_fighter_standing_on_a_moving_platform_rides_along_with_it()
    {
        using var floor = new HazardFloor();
        var root = floor.Place(new ArenaFile.Hazard { kind = "platform", x = 0, y = 3, width = 8, path = [new(12, 3)] });
        var platform = root.GetInChildren<WaypointMover>()!.platform;
        var fighter = floor.Floor.Fighter(0);
        // Lifted above the platform at height 3, the fighter lands on it instead of standing on
        // the floor below.
        fighter.Transform.Position = new(0, 7);
        floor.Run.Seconds(3.5f);
        Assert.True(platform.Transform.Position.X > 8, $"The platform stands at {platform.Transform.Position}.");
        // The platform is 8 wide, so a chest within 3 of its middle is still over it.
        Assert.InRange(fighter.ChestRB().Position.X - platform.Transform.Position.X, -3, 3);
        Assert.True(fighter.ChestRB().Position.Y > 5, "The fighter fell off.");
    }
}
