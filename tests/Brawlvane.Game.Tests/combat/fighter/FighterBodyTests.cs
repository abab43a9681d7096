/*
 * Runs whole fighters through the physics and measures the chest, hip and head instead of
 * comparing exact positions. A typical test lets the fighter land, steers it, steps frames while
 * recording extremes, then checks these against tolerances. Fighters spawn above their standing
 * height, so a wait usually comes before the reference position is read. The last test checks the
 * mirroring of gear instead and needs no movement.
 */
using Brawlvane.Progression;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests.Combat;

public sealed class FighterBodyTests(ITestOutputHelper output)
{
    /// <summary>From the feet to the top of the head, in world units.</summary>
    private const float BodyHeight = 6.7f;

    [Fact]
    public void An_idle_fighter_stands_a_minute_anywhere_without_tipping_shivering_or_creeping()
    {
        using var floor = new FightFloor();
        var fighters = new[] { floor.Fighter(-36), floor.Fighter(0), floor.Fighter(36) };
        // Time to land from the spawn height, so that the drop is not counted as creep or tilt.
        floor.Run.Seconds(1);
        var starts = fighters.Select(f => f.ChestRB().Position).ToArray();
        var tilt = 0f;
        var lastSecond = fighters.Select(_ => new List<(Vector2 At, float Turn)>()).ToArray();
        // 3600 frames at 60 a second, one minute.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            floor.Run.Frames();
            for (var i = 0; i < fighters.Length; i++)
            {
                var chest = fighters[i].Transform;
                // Folds the angle into -180 to 180, so a chest at 350 degrees counts as tilted by
                // 10.
                tilt = MathF.Max(tilt, MathF.Abs(MathF.IEEERemainder(chest.Rotation, 360)));
                // Keeps only frames 3540 to 3599, the last second; slow drift before that is left
                // to the creep check.
                if (frame >= 60 * 59)
                    lastSecond[i].Add((chest.Position, chest.Rotation));
            }
        }
        // Creep compares only the start and the end of the minute, and takes the worst of the
        // three fighters.
        var creep = fighters.Select((f, i) => Vector2.Distance(f.ChestRB().Position, starts[i])).Max();
        // What the eye sees as shivering: the picture's sway within the last second.
        var sway = lastSecond.Max(frames => frames.Max(a => frames.Max(b => Vector2.Distance(a.At, b.At))));
        // The spread of the turn within one fighter's frames, so a steady lean adds nothing here
        // and shows up in tilt instead.
        var rock = lastSecond.Max(frames => frames.Max(f => f.Turn) - frames.Min(f => f.Turn));
        output.WriteLine($"worst tilt {tilt:F2} degrees, creep {creep:F3} units, sway {sway:F4} units and {rock:F3} degrees");
        Assert.True(tilt < 10, $"tipped {tilt} degrees");
        Assert.True(creep < 0.5f, $"crept {creep} units");
        Assert.True(sway < 0.02f && rock < 0.5f, $"shivers by {sway} units and {rock} degrees");
        // The chest height of a standing fighter; a collapsed one would pass the creep check
        // sideways but fall below 3.5.
        Assert.All(fighters, f => Assert.InRange(f.ChestRB().Position.Y, 3.5f, 4.2f));
    }

    [Fact]
    public void A_fighter_walks_across_on_swinging_legs_stops_within_a_body_length_and_jumps_over_its_height()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(-36);
        var chest = fighter.ChestRB();
        floor.Run.Seconds(1);
        fighter.Steer(1);
        // One hip is enough to show the legs swinging: its smallest and largest angles are kept
        // during the walk.
        var hip = fighter.legs.braces[0];
        var (least, most) = (float.MaxValue, float.MinValue);
        var frames = 0;
        // Gives up after 1200 frames. The count then gives about 20 s, which fails the crossing
        // check below.
        while (chest.Position.X < 36 && frames++ < 60 * 20)
        {
            floor.Run.Frames();
            (least, most) = (MathF.Min(least, hip.Angle), MathF.Max(most, hip.Angle));
        }
        var crossing = frames / 60f;
        fighter.Steer(0);
        var stopFrom = chest.Position.X;
        floor.Run.Seconds(2);
        // Signed along the walk, so a fighter that ends up behind the place where it let go fails
        // the lower bound of 0.
        var slide = chest.Position.X - stopFrom;

        // Read after two seconds at rest, so the jump is measured from standing height.
        var ground = chest.Position.Y;
        fighter.Steer(0, jump: true);
        var top = ground;
        for (var i = 0; i < 90; i++)
        {
            floor.Run.Frames();
            top = MathF.Max(top, chest.Position.Y);
        }
        floor.Run.Seconds(2);
        output.WriteLine($"72 units in {crossing:F2} s, hip swing {most - least:F0} degrees, slide {slide:F2}, jump {top - ground:F2}");
        // The bounds come to 4 s and 10.8 s, or 18 down to about 6.7 units a second over 72 units.
        Assert.InRange(crossing, 72 / 90f * 5, 72 / 60f * 9);
        Assert.True(most - least > 30, $"legs swung only {most - least} degrees");
        Assert.InRange(slide, 0, BodyHeight);
        Assert.True(top - ground > BodyHeight, $"jumped {top - ground}");
        Assert.InRange(MathF.IEEERemainder(chest.Rotation, 360), -10, 10);
    }

    [Fact]
    public void Jumping_against_a_wall_throws_the_fighter_up_it_and_a_second_wall_jump_waits()
    {
        using var floor = new FightFloor();
        // Starts 4 units from the face of the right wall, then walks into it.
        var fighter = floor.Fighter(FightFloor.HalfWidth - 4);
        var chest = fighter.ChestRB();
        fighter.Steer(1);
        floor.Run.Until(() => fighter.touchSide, seconds: 3);
        var ground = chest.Position.Y;
        fighter.Steer(1, jump: true);
        floor.Run.Frames();
        // The flag shows that the first press was spent as a wall jump, which the next press has
        // to wait out.
        Assert.True(fighter.noSideJump);
        fighter.Steer(1, jump: true);
        floor.Run.Frames();
        // A press still pending after a frame has not been used up by a jump.
        Assert.True(fighter.jumpPressed, "a second wall jump went off at once");
        var top = ground;
        for (var i = 0; i < 60; i++)
        {
            floor.Run.Frames();
            top = MathF.Max(top, chest.Position.Y);
        }
        output.WriteLine($"wall jump rise {top - ground:F2}");
        Assert.True(top - ground > BodyHeight);
    }

    [Fact]
    public void A_fighter_tipped_in_a_jump_goes_limp_and_gets_up_when_steered()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        var chest = fighter.ChestRB();
        floor.Run.Seconds(1);
        fighter.Steer(0, jump: true);
        // Six frames, a tenth of a second, put the fighter off its feet before the blow.
        floor.Run.Frames(6);
        // A blow high on the head, from behind.
        var head = fighter.Owner.FindChild("Head")!.Require<RigidBody>();
        // Pushing at a point above the head's origin, not through it, adds a turn to the shove.
        head.AddImpulse(new(60, 0), head.Transform.TransformPoint(new(0, 1.8f)));
        // The balance gives up holding the height once the body is tipped; that is the sign of a
        // limp fighter.
        floor.Run.Until(() => !fighter.iBalance.maintainHeight, seconds: 1);
        floor.Run.Seconds(2);
        // Still limp two seconds later: without steering the fighter does not rise by itself.
        Assert.False(fighter.iBalance.maintainHeight);
        Assert.True(chest.Position.Y < 3, $"limp body stands at {chest.Position.Y}");

        // A light push for half a second is enough to wake the balance; the three seconds after it
        // are for rising and settling.
        fighter.Steer(0.3f);
        floor.Run.Seconds(0.5f);
        fighter.Steer(0);
        floor.Run.Seconds(3);
        output.WriteLine($"got up to {chest.Position.Y:F2} at {MathF.IEEERemainder(chest.Rotation, 360):F1} degrees");
        Assert.True(fighter.iBalance.maintainHeight);
        Assert.InRange(MathF.IEEERemainder(chest.Rotation, 360), -10, 10);
        Assert.True(chest.Position.Y > 3.5f);
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 1)]
    public void Each_mirrored_node_flips_the_hair_once_so_only_an_odd_count_turns_it(int nodes, float sign)
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        var gear = fighter.iAnimation.springManager[0];
        var stiffness = gear.stiffnessForce;
        // Lists the same transform once or twice, so the gear is mirrored that many times: one
        // flip gives -1, two give -1 times -1, which is 1.
        fighter.iAnimation.transformToFlip = [.. Enumerable.Repeat(gear.Transform, nodes)];
        fighter.MoveToTheLeft();
        Assert.Equal(sign * stiffness, gear.stiffnessForce);
        Assert.All(gear.springBones, bone => Assert.Equal(sign * stiffness, bone.stiffnessForce));
        // From here on the outcome is the same for both counts, since the turn of the body does
        // not depend on the gear's nodes.
        Assert.True(fighter.flip);
        Assert.All(fighter.iAnimation.spritesToFlip, sprite => Assert.True(sprite.flipX));
        Assert.All(fighter.iAnimation.kneeJoints, knee => Assert.Equal((-100f, 0f), knee.Limits));
    }
}
