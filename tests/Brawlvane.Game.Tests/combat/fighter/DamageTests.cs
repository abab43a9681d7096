/*
 * Checks what Health.DeliverHit and Death do to a fighter's body: how health and shield share a
 * blow, whose blows count, which joints break and how the corpse is thrown. Fighters stand on a
 * FightFloor, and hits are delivered to a named child such as Head or FrontFist, from where they
 * reach the fighter as a whole. Health changes are read right after the call, while effects on the
 * joints are read after the physics has run.
 */
using Brawlvane.Progression;
using Flopnik.HealthSystem;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests.Combat;

public sealed class DamageTests(ITestOutputHelper output)
{
    /// <summary>
    /// The blow equals the health, so each one kills exactly at zero and its size alone sets the
    /// damage to the body. For the man 8 breaks 2 of the 9 hinges, 15 breaks 4 and 35 all of them;
    /// the robot loses all 9 at the weakest blow.
    /// </summary>
    [Theory]
    [InlineData(8, 2, HeroType.Man)]
    [InlineData(15, 4, HeroType.Man)]
    [InlineData(35, 9, HeroType.Man)]
    [InlineData(8, 9, HeroType.Robot)]
    public void A_killing_blow_breaks_more_hinges_the_harder_it_lands_but_a_robot_falls_wholly_apart(float blow, int broken,
        HeroType hero)
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0, hero);
        fighter.health = blow;
        Health.DeliverHit(fighter.Owner.FindChild("Head")!, null, null, blow, deathForce: 20);
        Assert.False(fighter.alive);
        floor.Run.Seconds(0.5f);

        var hinges = fighter.Owner.GetAllInChildren<HingeJoint>();
        Assert.Equal(9, hinges.Count);
        // A broken hinge is disabled, not removed, which is why the total above stays 9.
        Assert.Equal(broken, hinges.Count(hinge => !hinge.Enabled));
        Assert.All(fighter.iMove.legsSJ, spring => Assert.False(spring.Enabled));
        Assert.False(fighter.inputManager.Enabled);
        Assert.False(fighter.gunPos.Enabled);
        Assert.Same(fighter.knockedOutFace, fighter.face!.sprite);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(60, 0)]
    [InlineData(99, 300)]
    [InlineData(99, 3000)]
    public void Limbs_stay_joined_under_any_hit_that_does_not_kill(float damage, float push)
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        floor.Run.Seconds(0.5f);
        var fist = fighter.Owner.FindChild("FrontFist")!;
        Health.DeliverHit(fist, null, null, damage, deathForce: 0);
        // The impulse goes to the fist, at the end of the arm, where it pulls hardest on the chain
        // of joints. It is added apart from the damage, so rows with a push of 0 test the blow
        // alone.
        fist.Require<RigidBody>().AddImpulse(new(push, push / 3));
        var worstGap = 0f;
        for (var i = 0; i < 120; i++)
        {
            floor.Run.Frames();
            // The widest gap during the motion is reported but not limited, since joints may give
            // for a moment. The limit of 0.05 applies after three more seconds of rest.
            worstGap = MathF.Max(worstGap, fighter.Owner.GetAllInChildren<HingeJoint>().Max(Gap));
        }
        floor.Run.Seconds(3);
        output.WriteLine($"damage {damage}, push {push}: widest gap {worstGap:F2}, settled gap {fighter.joints.Max(Gap):F3}");
        Assert.True(fighter.alive);
        Assert.Equal(100 - damage, fighter.health);
        Assert.Equal(Color.White, fighter.face!.color);
        Assert.All(fighter.joints, hinge => Assert.True(hinge.Enabled));
        Assert.True(fighter.joints.Max(Gap) < 0.05f);
    }

    [Fact]
    public void A_shield_takes_its_share_and_nothing_hurts_its_owner()
    {
        using var floor = new FightFloor();
        var (fighter, other) = (floor.Fighter(-10), floor.Fighter(10, layer: Layers.EnemyBody));
        (fighter.health, fighter.shieldHealth, fighter.shieldAbsorbPercent) = (50, 5, 40);
        Health.DeliverHit(fighter.Owner.FindChild("FrontThigh")!, null, other.current, 30, deathForce: 0);
        // 40 percent of 30 is 12, which takes the shield from 5 to -7. What the shield lacked is
        // not passed on: the body takes the other 18 and goes from 50 to 32.
        Assert.Equal(-7, fighter.shieldHealth, 3);
        Assert.Equal(32, fighter.health, 3);
        Assert.Equal(18, fighter.lastDamage, 3);
        Assert.Same(other.current, fighter.DamageFrom());

        Health.DeliverHit(fighter.Owner.FindChild("Head")!, null, fighter.current, 30, deathForce: 0);
        Assert.Equal(32, fighter.health, 3);
        Health.DeliverHit(fighter.Owner.FindChild("Head")!, null, null, 80, deathForce: 0);
        // With the shield below zero the full 80 reaches the body, 32 less 80, and the health is
        // not stopped at zero.
        Assert.Equal(-48, fighter.health, 3);
        Assert.False(fighter.alive);
    }

    /// <summary>
    /// The crate has no owner and neither does the source, so the two match and the hit is treated
    /// like one on oneself. hurtsOwner lifts that rule, and 30 comes off the 100.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 70)]
    public void A_source_without_an_owner_spares_scenery_without_one_unless_it_hurts_everybody(bool hurtsAll, float left)
    {
        using var floor = new FightFloor();
        floor.Run.Runtime.MakeCurrent();
        var crate = new SceneObject("Crate").Add(new Health());
        crate.Owner.Wake();
        Health.DeliverHit(crate.Owner, null, null, 30, deathForce: 0, hurtsOwner: hurtsAll);
        Assert.Equal(left, crate.health, 3);
    }

    [Fact]
    public void A_death_without_a_contact_throws_the_body_along_its_own_motion()
    {
        using var floor = new FightFloor();
        var fighter = floor.Fighter(0);
        floor.Run.Seconds(0.5f);
        var chest = fighter.ChestRB();
        chest.Velocity = new(-3, 0);
        // The default contact values give no direction, so the throw has to follow the chest's
        // motion to the left.
        fighter.Death(default, default, deathForce: 60);
        // An impulse of 60 changes the speed by 60 divided by the mass. At least nine tenths of
        // that must be added to the 3 it already had; a mass of 10 would need a speed beyond -8.4.
        Assert.True(chest.Velocity.X < -3 - 60 / chest.Mass * 0.9f, $"{chest.Velocity}");
    }

    /// <summary>
    /// Puts both anchors into world space and measures between them, so a joint that holds gives
    /// about 0. The hinge must have a connected body.
    /// </summary>
    private static float Gap(HingeJoint hinge) => Vector2.Distance(
        hinge.Transform.TransformPoint(hinge.Anchor), hinge.Connected!.Transform.TransformPoint(hinge.ConnectedAnchor));
}
