/*
 * Tests rigid bodies in world units: speed, forces, sleep, nesting, kinematic moves, placing,
 * pooling, determinism and allocation. Each test sets up a few bodies with the fixture's helpers,
 * lets Run play frames or seconds, and compares positions with Near. Frames last 1/60 s while the
 * solver steps every 0.02 s, so many tolerances leave room for about one step of motion.
 */
using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsFixture
{
    [Fact]
    public void A_body_at_200_units_a_second_neither_slows_nor_tunnels()
    {
        // The wall's near face is at 100.9, and the ball covers 4 units a step, twenty times the
        // wall's thickness.
        At(101, 0).Add(new BoxShape { Size = new(0.2f, 20) });
        var ball = Ball(0, 0, gravity: 0);
        ball.Velocity = new(200, 0);
        Run.Seconds(0.41f);
        Near(new(200, 0), ball.Velocity);
        // 0.41 s holds 20 whole steps, or 80 units; the tolerance allows for one more step of 4.
        Near(new(80, 0), ball.Position, within: 4.1f);
        Run.Seconds(1);
        // At rest against the wall: 100.9 less the ball's radius of 0.5.
        Near(new(100.4f, 0), ball.Position);
    }

    [Fact]
    public void A_continuous_bullet_hits_a_thin_loose_body_and_the_bounce_is_heard()
    {
        // A plank of mass 100 hardly moves when hit, and its full bounce sends the bullet back at
        // nearly its whole speed.
        var plank = Body(At(50, 0).Add(new BoxShape { Size = new(0.2f, 4), Bounce = 1 }), gravity: 0);
        var ear = plank.Owner.Add<Ear>();
        var bullet = Ball(0, 0, gravity: 0);
        (bullet.Continuous, bullet.Velocity, plank.Mass) = (true, new(200, 0), 100);
        Run.Seconds(0.5f);
        // Touching and parting both happen within the bounce, yet each is still reported once.
        Assert.Equal(["begin", "end"], ear.Heard);
        Assert.InRange(bullet.Velocity.X, -200, -190);
    }

    [Fact]
    public void Gravity_forces_and_impulses_come_out_in_world_units()
    {
        var falling = Ball(-10, 0, gravity: 2);
        RigidBody pushed = Ball(0, 0, gravity: 0), struck = Ball(10, 0, gravity: 0);
        pushed.Mass = struck.Mass = 2;
        Run.Frames();
        // A force acts for one step: 50 × 0.02 / 2 = 0.5 units a second, the same as the impulse
        // of 1 gives to a mass of 2. Both act 0.5 to the side of the centre, and a disc of mass 2
        // and radius 0.5 has inertia 0.25, so the spin is 0.5 / 0.25 = 2 radians a second.
        pushed.AddForce(new(0, 50), new(0.5f, 0));
        struck.AddImpulse(new(0, 1), new(10.5f, 0));
        Run.Seconds(1);

        // Twice 9.81 over one second.
        Near(new(0, -19.62f), falling.Velocity, within: 0.4f);
        foreach (var ball in new[] { pushed, struck })
        {
            Near(new(0, 0.5f), ball.Velocity, within: 0.001f);
            Assert.Equal(float.RadiansToDegrees(2), ball.AngularVelocity, 0.1f);
        }
    }

    [Fact]
    public void A_low_centre_of_mass_rights_a_ball()
    {
        Floor();
        // With the weight 0.3 below the middle, upright is the only stable pose; the angular drag
        // damps the rocking that would otherwise go on around it.
        var ball = Ball(0, 0.5f);
        (ball.CentreOfMass, ball.AngularDrag, ball.Rotation) = (new(0, -0.3f), 5, 80);
        Run.Seconds(8);
        Assert.InRange(ball.Rotation, -5, 5);
    }

    [Fact]
    public void A_sleeper_wakes_when_its_floor_is_switched_off_or_moved()
    {
        var floor = Floor();
        var ball = Ball(0, 1);
        Run.Until(() => ball.IsSleeping);
        floor.Transform.Position = new(0, -4);
        Run.Seconds(3);
        // The floor's top is 1 above its centre, so at -4 it carries the ball's centre at -4 + 1 +
        // 0.5 = -2.5.
        Near(new(0, -2.5f), ball.Position);
        Assert.True(ball.IsSleeping);
        floor.Enabled = false;
        Run.Seconds(1);
        // A free fall of one second covers about 4.9 units, to about -7.4; a body left asleep
        // would still be at -2.5.
        Assert.True(ball.Position.Y < -6);
    }

    [Fact]
    public void Nested_bodies_move_on_their_own_and_follow_a_placing()
    {
        var chest = Ball(0, 0, gravity: 0);
        var limb = Ball(0, 3, gravity: 0, chest.Owner);
        (chest.Velocity, chest.AngularVelocity) = (new(10, 0), 90);
        Run.Seconds(1);
        // The parent has moved and turned, but the limb has a body of its own and stays where it
        // was.
        Near(new(0, 3), limb.Transform.Position, within: 0.001f);

        var offset = limb.Transform.Position - chest.Transform.Position;
        // Writing the transform is a placing, not motion, and so carries the nested body along.
        // The bodies have to agree at once, without a step between.
        chest.Transform.Position = new(100, 100);
        Near(new(100, 100), chest.Position, within: 0.001f);
        Near(chest.Position + offset, limb.Position, within: 0.001f);
    }

    [Fact]
    public void Frames_show_even_motion_and_aiming_each_frame_costs_no_speed()
    {
        var ball = Ball(0, 0, gravity: 0);
        ball.Velocity = new(60, 0);
        Run.Frames(5);
        for (var frame = 0; frame < 20; frame++)
        {
            var before = ball.Transform.Position;
            Run.Frames();
            // 60 units a second is one unit a frame. Steps are longer than frames, so the shown
            // position has to be smoothed; raw step positions would jump by 1.2 units in some
            // frames and stand still in others.
            Near(before + Vector2.UnitX, ball.Transform.Position, within: 0.01f);
        }

        var start = ball.Position;
        for (var frame = 0; frame < 60; frame++)
        {
            // Writing the rotation each frame must not reset the position or the velocity. The
            // tolerance of 1.3 below just covers one step of 1.2 units.
            ball.Transform.Rotation = frame;
            Run.Frames();
        }

        Near(start + new Vector2(60, 0), ball.Position, within: 1.3f);
    }

    [Fact]
    public void A_rider_keeps_its_own_speed_under_a_parent_that_is_moved_every_frame()
    {
        var platform = At(0, 0);
        var rider = Ball(0, 0, gravity: 0, platform);
        rider.Velocity = new(10, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            Run.Frames();
            platform.Transform.Position += new Vector2(0, 0.1f);
        }

        // Its own 10 units along x in a second, plus 60 × 0.1 = 6 along y from the parent.
        Near(new(10, 6), rider.Position, within: 0.3f);
    }

    [Fact]
    public void A_kinematic_move_arrives_stops_and_lifts_its_load()
    {
        var lift = Body(Floor());
        lift.IsKinematic = true;
        var load = Ball(0, 0.55f);
        Run.Seconds(1);
        for (var i = 1; i <= 100; i++)
        {
            // Rises by 0.02 a frame, from -1 to 1, slowly enough for the load to stay on top.
            lift.MoveTo(new(0, -1 + i * 0.02f));
            Run.Frames();
        }

        Run.Seconds(1);
        // The second without new moves shows that the lift stops where it was sent. The load then
        // rests at 1 + 1 + 0.5 = 2.5.
        Near(new(0, 1), lift.Position, within: 0.001f);
        Near(new(0, 2.5f), load.Position);
    }

    [Fact]
    public void Placing_a_body_drops_the_move_asked_before_it_and_keeps_the_one_asked_after_it()
    {
        var lift = Ball(0, 0, gravity: 0);
        lift.IsKinematic = true;
        Run.Seconds(0.1f);
        lift.MoveTo(new(10, 0));
        // Placing must cancel the pending move, or the lift would still set off for (10, 0).
        lift.Position = new(-20, 0);
        Run.Seconds(0.2f);
        Near(new(-20, 0), lift.Position, within: 0.001f);

        // The same two calls the other way round: a move asked after the placing starts from the
        // new place and is carried out.
        lift.Position = new(5, 0);
        lift.MoveTo(new(6, 0));
        Run.Seconds(0.2f);
        Near(new(6, 0), lift.Position, within: 0.001f);
    }

    [Fact]
    public void A_pooled_body_comes_back_still_and_a_frozen_one_holds()
    {
        var ball = Ball(0, 0, gravity: 0);
        ball.Velocity = new(10, 0);
        Run.Seconds(0.5f);
        // Being switched off has to clear the velocity; otherwise the ball would leave (-5, 5)
        // when it comes back.
        ball.Owner.Active = false;
        ball.Transform.Position = new(-5, 5);
        ball.Owner.Active = true;
        Run.Seconds(0.5f);
        Near(new(-5, 5), ball.Position, within: 0.001f);

        (ball.GravityScale, ball.Frozen) = (1, true);
        ball.AddImpulse(new(5, 5));
        Run.Seconds(0.5f);
        Near(new(-5, 5), ball.Position, within: 0.001f);
        ball.Frozen = false;
        Run.Seconds(0.5f);
        // Half a second of fall is about 1.2 units, from 5 to about 3.8. That also shows that the
        // upward impulse given while frozen was not saved up.
        Assert.True(ball.Position.Y < 4);
    }

    [Fact]
    public void The_same_pile_falls_the_same_way_twice()
    {
        // Starts from a fresh world each time, since leftovers of the first pile would change the
        // second. Balls are 1.1 apart in height, so none touch at the start, and the sideways
        // offsets make them tumble.
        Vector2[] Pile()
        {
            Restart();
            Floor();
            var balls = Enumerable.Range(0, 30).Select(i => Ball(i % 3 * 0.4f, 1 + i * 1.1f)).ToArray();
            Run.Seconds(4);
            return [.. balls.Select(ball => ball.Position)];
        }

        // Compared exactly: a tolerance would hide the small differences that a changed order of
        // contacts brings.
        Assert.Equal(Pile(), Pile());
    }

    [Fact]
    public void Steady_steps_among_thousands_of_triggers_allocate_nothing()
    {
        // Fills a grid of 60 by 50 around the origin, so the motor-driven wheel in the middle
        // keeps entering and leaving triggers.
        for (var i = 0; i < 3000; i++)
            Body(At(i % 60 - 30, i / 60 - 25).Add(new BoxShape { IsTrigger = true })).IsKinematic = true;
        var wheel = Body(At(0, 0).Add(new CapsuleShape { Size = new(6, 1) }));
        wheel.Owner.Add(new HingeJoint { UseMotor = true, MotorSpeed = 360 });
        // Five seconds of warm-up let buffers and pools reach their full size before the count
        // starts.
        Run.Seconds(5);
        void Sensed()
        {
            Sense.Ray(new(0, 9), -Vector2.UnitY, 20, LayerMask.All, out _, triggers: false);
            Sense.Circle(default, 2, LayerMask.All);
        }
        // The first query pays once for what the runtime sets up at a first sort, whichever test comes first.
        Sensed();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            Run.Frames();
            Sensed();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
