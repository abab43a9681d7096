/*
 * Places one hazard on a HazardFloor and lets it run: acid under a fighter, then a glass pane
 * under fire from pooled turret bullets. The expected damage and number of shots come from
 * HazardTuning.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class AcidTests
{
    [Fact]
    public void Acid_burns_a_fighter_again_and_again_while_it_flounders_in_it()
    {
        using var floor = new HazardFloor();
        floor.Place(new ArenaFile.Hazard { kind = "acid", x = 0, width = 8 });
        var fighter = floor.Floor.Fighter(0);
        // Plenty of health, so that the fighter outlasts the four seconds and each burn can be
        // read from what is missing.
        fighter.health = 1000;
        floor.Run.Seconds(4);
        Assert.True(1000 - fighter.health >= 2 * HazardTuning.Current.acid.damage, $"Only {1000 - fighter.health} burnt.");
    }

    [Fact]
    public void A_bullet_breaks_a_glass_pane_and_the_next_one_flies_through_where_it_stood()
    {
        using var floor = new HazardFloor();
        var glass = floor.Place(new ArenaFile.Hazard { kind = "glass", x = 5 }).GetInChildren<Flopnik.Obstacle.ObjectHealth>()!;
        var shots = 0;
        while (glass.Owner.Active && shots++ < 20)
        {
            var (bullet, _) = ObjectPooler.instance!.GetPooledBullet(Hazards.TurretBullet, new(0, 2));
            bullet!.Owner.Active = true;
            bullet.noTarget = true;
            bullet.Owner.Require<RigidBody>().Velocity = new(30, 0);
            floor.Run.Seconds(0.3f);
        }
        Assert.False(glass.Owner.Active);
        // With a health of 25 and a damage of 10 the pane may take up to three bullets, as 2.5
        // rounds up, and never just one.
        Assert.InRange(shots, 2, (int)MathF.Ceiling(glass.startingHealth / HazardTuning.Current.turret.damage));
    }
}
