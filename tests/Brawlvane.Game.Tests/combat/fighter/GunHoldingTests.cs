/*
 * Follows a gun from falling onto a fighter to being held, aimed and let go. The tests drop a
 * pooled gun above the chest, wait until it is taken, then steer the hands through BotJoystick.
 * Those that aim clear the hands' inputManager first, so the test's stick is the one that counts.
 * Results are read from the physics bodies, joints and aim line after some frames have passed.
 */
using Brawlvane.Combat;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests.Combat;

public sealed class GunHoldingTests(ITestOutputHelper output)
{
    [Fact]
    public void A_gun_taken_in_the_step_of_its_takers_death_drops_lies_and_fades_like_any_other()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        floor.Run.Seconds(0.5f);
        var gun = floor.Gun(WeaponType.MachineGun, fighter.ChestRB().Position + new Vector2(0.3f, 4));
        // Stops as soon as the gun has a holder, so the blow falls right after the take.
        floor.Run.Until(() => gun.gp is not null, seconds: 2);
        // The killing blow lands before the gun's next step.
        fighter.TakeDamage(500, null, 0);

        floor.Run.Seconds(2);
        // Death has to release a gun even when it was taken only a moment before.
        Assert.Null(gun.gp);
        Assert.True(gun.Owner.Active);
        Assert.InRange(gun.Transform.Position.Y, -0.5f, 3);
        // The countdown to switching off is already running while the gun still lies there active.
        Assert.NotNull(gun.disableGun);
        floor.Run.Seconds(LevelSettings.Current.disableGunTime);
        Assert.False(gun.Owner.Active);
        // The height is checked again, since a gun that fell through the floor would also end up
        // inactive.
        Assert.InRange(gun.Transform.Position.Y, -0.5f, 3);
    }

    [Theory]
    [InlineData(WeaponType.Pistol)]
    [InlineData(WeaponType.MachineGun)]
    [InlineData(WeaponType.ShotGun)]
    public void A_held_gun_sits_in_the_hands_and_points_where_the_fighter_aims_either_way(WeaponType type)
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        var hands = fighter.gunPos;
        hands.inputManager = null;
        floor.Run.Seconds(0.5f);
        // Dropped on the fighter, as the item spawner drops them.
        var gun = floor.Gun(type, fighter.ChestRB().Position + new Vector2(0.3f, 4));
        floor.Run.Until(() => hands.hasGun, seconds: 2);
        Assert.Equal(type != WeaponType.Pistol, hands.twoHands);

        // Right, up right, left and down left, so both facings are tried with a level and a
        // slanted aim.
        foreach (var aim in (Vector2[])[new(1, 0), Vector2.Normalize(new(1, 1)), new(-1, 0), Vector2.Normalize(new(-1, -0.5f))])
        {
            hands.BotJoystick(aim);
            floor.Run.Seconds(1);
            var chest = fighter.ChestRB().Position;
            var body = gun.Owner.Require<RigidBody>();
            var muzzle = gun.shootPoint.Position;
            var pointing = Vector2.Normalize(muzzle - body.Position);
            // Each arm's joint ties a point on the hand to one on the gun; the gap between the two
            // in world space shows how far the hand is off its grip. Disabled arms are skipped, as
            // a one-handed gun need not use both.
            var grips = new[] { hands.leftArm!, hands.rightArm! }.Where(hand => hand.Enabled)
                .Max(hand => Vector2.Distance(hand.Transform.TransformPoint(hand.Anchor), body.Transform.TransformPoint(hand.ConnectedAnchor)));
            output.WriteLine($"{type} aim {aim}: gun at {body.Position - chest}, muzzle along {pointing}, hands off by {grips:F2}, upright {MathF.IEEERemainder(fighter.ChestRB().Rotation, 360):F0}");
            // A dot product of 0.9 allows about 26 degrees of sway in the gun; the aim line below
            // gets only about 8.
            Assert.True(Vector2.Dot(pointing, aim) > 0.9f, $"points along {pointing}");
            Assert.True(MathF.Sign(muzzle.X - chest.X) == MathF.Sign(aim.X), "the muzzle is behind the fighter");
            Assert.InRange(Vector2.Distance(body.Position, chest), 0, 2.5f);
            Assert.InRange(grips, 0, 0.3f);
            Assert.Equal(aim.X < 0, hands.flip);
            var line = gun.Owner.Require<AimController>().line!;
            Assert.True(line.Enabled);
            Assert.True(Vector2.Dot(Vector2.Normalize(line.Points[1] - line.Points[0]), aim) > 0.99f);
        }

        // A zero stick means no aim, which hides the line but keeps the gun in the hands.
        hands.BotJoystick(default);
        floor.Run.Frames(2);
        Assert.False(gun.Owner.Require<AimController>().line!.Enabled);

        fighter.Death(default, default, 0);
        floor.Run.Seconds(0.5f);
        // Death must clear the flag, the gun's body and both arm joints together.
        Assert.False(hands.hasGun);
        Assert.Null(hands.gunRB);
        Assert.False(hands.leftArm!.Enabled || hands.rightArm!.Enabled);
    }

    /// <summary>
    /// The limit itself does not turn the hands: -0.3 stays and -0.31 flips. The fighter faces
    /// right, so 0.3 has nothing to turn.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, false)]
    [InlineData(0.3f, false)]
    [InlineData(-0.31f, true)]
    public void The_hands_turn_only_for_an_aim_past_a_third_of_the_stick(float x, bool turns)
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        var hands = fighter.gunPos;
        hands.inputManager = null;
        hands.BotJoystick(new(x, 0.9f));
        floor.Run.Frames(2);
        Assert.Equal(turns, hands.flip);

        // Letting go of the aim turns the hands back to the way the body faces.
        hands.BotJoystick(default);
        floor.Run.Frames(2);
        Assert.False(hands.flip);
    }

    /// <summary>
    /// How far the aim passes from the opponent decides, not the angle alone. At 5 degrees over 15
    /// units it misses by about 1.3 and is drawn; at 25 degrees over 10 units it misses by about
    /// 4.2, and at 60 over 18 by about 15.6, and neither is.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(25, 0, false)]
    [InlineData(60, 8, false)]
    public void Aim_that_passes_close_by_an_opponent_is_drawn_onto_it(float aimDegrees, float opponentX, bool drawn)
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(-10);
        var opponent = floor.Fighter(opponentX, layer: Core.Layers.EnemyBody);
        var hands = fighter.gunPos;
        hands.inputManager = null;
        floor.Gun(WeaponType.Pistol, fighter.ChestRB().Position + new Vector2(0.3f, 4));
        floor.Run.Until(() => hands.hasGun, seconds: 2);
        hands.otherTarget = [opponent];
        var aim = Maths.Direction(aimDegrees);
        hands.BotJoystick(aim);
        floor.Run.Frames(4);
        var toOpponent = Vector2.Normalize(opponent.Transform.Position - hands.gunRB!.Position);
        // 0.999 allows about 2.6 degrees, so the 5 degree aim cannot pass without being drawn.
        Assert.Equal(drawn, Vector2.Dot(hands.joystick, toOpponent) > 0.999f);
        // The stick as given is kept beside the corrected one.
        Assert.Equal(aim, hands.rawJoystick);
    }
}
