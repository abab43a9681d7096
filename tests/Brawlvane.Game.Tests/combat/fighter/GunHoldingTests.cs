using Brawlvane.Combat;
using Brawlvane.Engine.Physics;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests.Combat;

public sealed class GunHoldingTests(ITestOutputHelper output)
{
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

        foreach (var aim in (Vector2[])[new(1, 0), Vector2.Normalize(new(1, 1)), new(-1, 0), Vector2.Normalize(new(-1, -0.5f))])
        {
            hands.BotJoystick(aim);
            floor.Run.Seconds(1);
            var chest = fighter.ChestRB().Position;
            var body = gun.Owner.Require<RigidBody>();
            var muzzle = gun.shootPoint.Position;
            var pointing = Vector2.Normalize(muzzle - body.Position);
            var grips = new[] { hands.leftArm!, hands.rightArm! }.Where(hand => hand.Enabled)
                .Max(hand => Vector2.Distance(hand.Transform.TransformPoint(hand.Anchor), body.Transform.TransformPoint(hand.ConnectedAnchor)));
            output.WriteLine($"{type} aim {aim}: gun at {body.Position - chest}, muzzle along {pointing}, hands off by {grips:F2}, upright {MathF.IEEERemainder(fighter.ChestRB().Rotation, 360):F0}");
            Assert.True(Vector2.Dot(pointing, aim) > 0.9f, $"points along {pointing}");
            Assert.True(MathF.Sign(muzzle.X - chest.X) == MathF.Sign(aim.X), "the muzzle is behind the fighter");
            Assert.InRange(Vector2.Distance(body.Position, chest), 0, 2.5f);
            Assert.InRange(grips, 0, 0.3f);
            Assert.Equal(aim.X < 0, hands.flip);
        }

        fighter.Death(default, default, 0);
        floor.Run.Seconds(0.5f);
        Assert.False(hands.hasGun);
        Assert.Null(hands.gunRB);
        Assert.False(hands.leftArm!.Enabled || hands.rightArm!.Enabled);
    }
}
