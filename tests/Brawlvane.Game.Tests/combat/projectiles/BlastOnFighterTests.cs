/*
 * Bursts a grenade beside a jointed fighter and checks that it is thrown, stays alive and comes
 * back together. Gap measures how far apart the two halves of a hinge have drifted.
 */
using Brawlvane.Combat;
using Brawlvane.Game.Tests.Combat;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests;

public sealed class BlastOnFighterTests(ITestOutputHelper output)
{
    [Fact]
    public void A_blast_beside_a_fighter_throws_it_without_tearing_its_limbs()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0, layer: Layers.EnemyBody);
        // Health far above the normal 100 keeps the fighter alive through the blast, so its limbs
        // are tested on a living body.
        fighter.health = 1000;
        floor.Run.Seconds(0.5f);

        var (grenade, _) = ObjectPooler.instance!.GetPooledBullet(Projectiles.Bullet(WeaponType.GrenadeLauncher), new(-3, 3));
        grenade!.Owner.Active = true;
        grenade.Owner.Require<RigidBody>().Velocity = new(40, 0);
        var start = fighter.ChestRB().Position;
        var worst = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            floor.Run.Frames();
            // The widest gap is only written to the output; the assertion on gaps waits until the
            // body has had 2 seconds to settle.
            worst = MathF.Max(worst, fighter.joints.Max(Gap));
        }
        output.WriteLine($"thrown {fighter.ChestRB().Position - start}, widest gap {worst:F2}");
        Assert.True(fighter.alive);
        Assert.True(fighter.health < 1000);
        Assert.True(Vector2.Distance(fighter.ChestRB().Position, start) > 1, "The blast did not throw the fighter.");
        floor.Run.Seconds(2);
        Assert.True(fighter.joints.Max(Gap) < 0.05f);
    }

    /// <summary>
    /// Both anchors are local to their own body, so they are turned into world points first; a
    /// whole joint gives 0.
    /// </summary>
    private static float Gap(HingeJoint hinge) => Vector2.Distance(
        hinge.Transform.TransformPoint(hinge.Anchor), hinge.Connected!.Transform.TransformPoint(hinge.ConnectedAnchor));
}
