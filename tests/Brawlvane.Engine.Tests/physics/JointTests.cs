/*
 * Builds small scenes of hinges, rods and springs, lets simulated seconds pass and checks where
 * the bodies end up. Joints are changed between runs or from inside a contact callback, so the
 * tests also cover changes while the simulation is under way. Expected values come from geometry
 * or the spring formula, with a tolerance for settling.
 */
using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine.Tests.Physics;

public sealed class JointTests : PhysicsFixture
{
    [Theory]
    [InlineData(-30, 60, 1, -30)]
    [InlineData(60, -30, 1, -30)]
    [InlineData(-30, 60, -1, 60)]
    public void An_arm_falls_to_its_limit(float min, float max, float mirror, float rest)
    {
        var hinge = Arm();
        hinge.Transform.LocalScale = new(mirror, 1);
        // The limits are passed in either order: (60, -30) must rest at -30 just as (-30, 60)
        // does.
        hinge.SetLimits(min, max);
        Run.Seconds(3);
        Assert.Equal(rest, hinge.Angle, 2.5f);
        // The local anchor (-2, 0) goes through the mirrored scale, so with mirror -1 the pivot
        // must hold at (2, 0).
        Near(new(-2 * mirror, 0), hinge.Transform.TransformPoint(hinge.Anchor));
    }

    [Fact]
    public void Limits_switched_on_after_free_turns_do_not_unwind_them()
    {
        var hinge = Arm();
        (hinge.UseMotor, hinge.MotorSpeed, hinge.Body.GravityScale) = (true, 360, 0);
        Run.Seconds(3);
        // Three seconds at 360 degrees a second leave the rotation at 1080; limits that compared
        // this total with 45 would spin the arm back.
        hinge.MotorSpeed = 0;
        hinge.SetLimits(-45, 45);
        Run.Seconds(1);
        Assert.Equal(1080, hinge.Body.Rotation, 15f);
    }

    [Fact]
    public void Joints_can_be_switched_and_reconnected_inside_a_contact()
    {
        var hook = At(5, 5).Add(new RigidBody { IsKinematic = true });
        var hinge = Arm();
        var rod = hinge.Owner.Add(new DistanceJoint { Distance = 2, Enabled = false });
        At(0, -2).Add(new BoxShape());
        hinge.Owner.Add<Ear>().OnBegin = () => (hinge.Enabled, rod.Connected, rod.Enabled) = (false, hook, true);
        Run.Seconds(3);
        Assert.Equal(2, Vector2.Distance(hook.Position, hinge.Body.Position), 0.1f);

        hook.Owner.Destroy();
        Run.Seconds(3);
        Assert.True(Vector2.Distance(new(5, 5), hinge.Body.Position) > 4);
    }

    [Fact]
    public void A_spring_sags_by_its_frequency_follows_its_anchor_and_breaks_under_load()
    {
        var ball = Ball(0, -3);
        var spring = ball.Owner.Add(new SpringJoint { Frequency = 1, Damping = 1, BreakForce = 200 });
        // Stretch at rest is g / (2πf)²; at frequency 1 that is 9.81 / 39.5, about 0.25.
        var sag = 9.81f / (MathF.Tau * MathF.Tau);
        Run.Seconds(4);
        Near(new(0, -3 - sag), ball.Position, within: 0.02f);
        spring.ConnectedAnchor = new(0, 1);
        Run.Seconds(4);
        Near(new(0, -2 - sag), ball.Position, within: 0.02f);
        // The weight becomes 30 × 9.81, about 294, which exceeds the break force of 200.
        ball.Mass = 30;
        Run.Seconds(1);
        Assert.False(spring.Enabled);
    }

    private HingeJoint Arm() =>
        Body(At(0, 0).Add(new BoxShape { Size = new(4, 0.5f) })).Owner.Add(new HingeJoint { Anchor = new(-2, 0) });
}
