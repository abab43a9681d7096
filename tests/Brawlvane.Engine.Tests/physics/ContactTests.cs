/*
 * Tests what bodies and queries perceive: the contact and trigger hooks, who hears them and when,
 * and the Sense probes. An Ear on an object records its hooks as words, and the tests compare
 * these lists after playing some time. Several tests change the world from inside a hook or while
 * a body sleeps, where events could be lost or doubled.
 */
using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsFixture
{
    [Fact]
    public void Both_sides_hear_one_contact_with_the_normal_pointing_at_them()
    {
        var floor = Floor().Owner.Add<Ear>();
        var body = At(0, 3).Add(new RigidBody());
        // The shape sits on a child of the body's object, yet the Ear beside the body must hear
        // its contacts.
        var capsule = At(0, 3, body.Owner).Add(new CapsuleShape { Size = new(3, 1) });
        var ear = body.Owner.Add<Ear>();
        Run.Seconds(2);
        // Resizing while resting on the floor must not show up as an end and a new begin.
        capsule.Size = new(4, 1);
        Run.Seconds(1);
        Assert.Equal(["begin"], ear.Heard);
        Near(Vector2.UnitY, ear.First.Normal);
        Near(-Vector2.UnitY, floor.First.Normal);
        // The capsule's underside starts at 2.5 above the floor, so it lands at the root of 2 ×
        // 9.81 × 2.5, about 7 units a second.
        Near(new(0, -7), floor.First.RelativeVelocity, within: 0.3f);
        Assert.Equal(0, floor.First.Point.Y, 0.1f);
        Assert.Same(body, floor.First.Body);

        body.Owner.Destroy();
        Run.Frames(3);
        // Destroying one side still tells the other that the contact has ended.
        Assert.Equal(["begin", "end"], floor.Heard);
    }

    [Fact]
    public void A_pause_set_inside_a_contact_stops_the_steps_left_in_that_frame()
    {
        Floor();
        // Falls far from everything, so its position shows whether any step ran after the pause.
        var witness = Ball(20, 100);
        var pausedAt = Vector2.Zero;
        Ball(0, 1).Owner.Add<Ear>().OnBegin = () => (Time.Scale, pausedAt) = (0, witness.Position);
        // Each frame of 0.06 s holds about three steps of 0.02 s, so a contact in an early one
        // leaves others to be skipped.
        for (var frame = 0; frame < 30; frame++)
            Run.Runtime.Frame(0.06f);
        Assert.Equal(pausedAt, witness.Position);
        Time.Scale = 1;
        Run.Frames(3);
        Assert.True(witness.Position.Y < pausedAt.Y);
    }

    [Fact]
    public void A_bullet_that_switches_itself_off_is_heard_by_exactly_one_of_two_targets()
    {
        var bullet = Ball(0, 1);
        // The bullet goes off inside its own hook while it touches two floors in the same place;
        // the second contact must then not be reported, and the first still gets its end.
        bullet.Owner.Add<Ear>().OnBegin = () => bullet.Owner.Active = false;
        Ear[] targets = [Floor().Owner.Add<Ear>(), Floor().Owner.Add<Ear>()];
        Run.Seconds(1);
        Assert.Equal(["begin", "end"], targets.SelectMany(target => target.Heard));
    }

    [Fact]
    public void A_trigger_stays_on_a_sleeper_and_answers_to_being_switched()
    {
        Floor();
        var ball = Ball(0, 0.6f);
        var zone = At(0, 0).Add(new BoxShape { Size = new(4, 4), IsTrigger = true });
        Ear inZone = zone.Owner.Add<Ear>(), onBall = ball.Owner.Add<Ear>();
        Run.Until(() => ball.IsSleeping);
        var stays = inZone.Stays;
        Run.Seconds(1);
        // One stay per step gives 50 a second, give or take one. A sleeping body must not silence
        // them.
        Assert.InRange(inZone.Stays - stays, 49, 51);

        zone.Enabled = false;
        Run.Frames(3);
        zone.Enabled = true;
        Run.Frames(3);
        // Moving the zone away ends the overlap just as switching it off does, which gives the
        // second exit.
        zone.Transform.Position = new(50, 0);
        Run.Frames(3);
        Assert.Equal(["enter", "exit", "enter", "exit"], inZone.Heard);
        // The ball also lands on the solid floor, which adds the "begin" that is filtered out
        // here.
        Assert.Equal(inZone.Heard, onBall.Heard.Where(what => what != "begin"));
    }

    [Theory]
    [InlineData("layer")]
    [InlineData("matrix")]
    [InlineData("pair")]
    [InlineData("trigger")]
    public void A_resting_body_falls_through_once_it_no_longer_meets_its_floor(string change)
    {
        var floor = Floor();
        var ball = Ball(0, 0.6f);
        ball.Owner.Layer = 31;
        // Prepares the "layer" case: the ball starts on 31, which meets the floor's layer 0, and a
        // switch to 30 alone must end that.
        LayerTable.Current.SetMeet(30, 0, false);
        // Each change comes while the ball sleeps, so it has to wake the ball as well as drop the
        // contact.
        Run.Until(() => ball.IsSleeping);
        switch (change)
        {
            case "layer": ball.Owner.Layer = 30; break;
            case "matrix": LayerTable.Current.SetMeet(0, 31, false); break;
            case "pair": floor.Ignore(ball.Owner.Require<Shape>()); break;
            case "trigger": floor.IsTrigger = true; break;
        }

        Run.Seconds(1);
        Assert.True(ball.Position.Y < -3);
    }

    [Fact]
    public void Probes_see_masks_mirroring_and_concave_outlines_without_waiting_for_a_step()
    {
        var gun = Body(At(0, 10).Add(new BoxShape { Offset = new(3, 0) }), gravity: 0);
        var cup = At(0, 0).Add(new PolygonShape { Points = [new(-4, 4), new(0, 1), new(4, 4), new(4, 0), new(-4, 0)] });
        var wire = At(0, -3).Add(new EdgeShape { Points = [new(-9, 0), new(9, 0)], IsTrigger = true });
        cup.Owner.Layer = 31;
        Run.Frames();
        // No frame runs after this, so the queries themselves have to take up the new scale.
        gun.Transform.LocalScale = new(-2, 1);

        RayHit Down(float x, LayerMask mask, bool triggers = true)
        {
            Sense.Ray(new(x, 20), -Vector2.UnitY, float.PositiveInfinity, mask, out var hit, triggers);
            return hit;
        }

        // Mirrored and doubled, the offset of 3 puts the box's centre at x = -6. The ray passes
        // 0.9 to its side, which only the doubled width reaches.
        Near(new(-6.9f, 10.5f), Down(-6.9f, LayerMask.All).Point, within: 0.001f);
        // The notch climbs from (0, 1) to (4, 4), so at x = 2 its surface is at 1 + 2 × 0.75 = 2.5
        // with the normal (-3, 4) / 5. A convex hull would answer 4.
        Near(new(2, 2.5f), Down(2, LayerMask.All).Point, within: 0.001f);
        Near(new(-0.6f, 0.8f), Down(2, LayerMask.All).Normal, within: 0.001f);
        Assert.Same(wire, Down(3, LayerMask.All.Without(31)).Shape);
        Assert.False(Down(3, LayerMask.Of(0), triggers: false).IsHit);
        // The circle floats in the notch: its centre is 1.6 from the slopes and its radius is 1.
        Assert.Null(Sense.Circle(new(0, 3), 1, LayerMask.All));
        Assert.Equal([cup, wire], Sense.CircleAll(new(0, -1.5f), 1.6f, LayerMask.All));
        // Turned by 90 degrees, the box is 6 high and reaches from y = -4 to 2, crossing the wire
        // at -3. Unturned, it would lie between cup and wire and touch neither.
        Assert.Equal([wire], Sense.BoxAll(new(6, -1), new(6, 0.2f), 90, LayerMask.All));
    }
}
