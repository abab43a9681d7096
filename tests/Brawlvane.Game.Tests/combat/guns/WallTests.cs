using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class WallTests
{
    /// <summary>The near face of a thin wall in front of the fighter.</summary>
    private const float Wall = 8;

    [Fact]
    public void No_guns_shot_passes_through_a_thin_wall()
    {
        foreach (var type in Guns.All)
        {
            using var range = new Range(type);
            // A beam stays at the muzzle and draws itself to the wall; everything else must have reached the wall.
            var nearest = Guns.Asset(type).bulletType == GunObject.btype.line ? 1 : Wall - 2;
            Assert.InRange(range.FarthestShot(), nearest, Wall + 0.3f);
        }
    }

    /// <summary>A fighter firing its real projectiles at a wall for a few seconds.</summary>
    private sealed class Range(WeaponType type) : GunFixture
    {
        public float FarthestShot()
        {
            Open(() =>
            {
                new SceneObject("Wall") { Layer = Layers.Ground, Tag = "platSide", Transform = { Position = new(Wall + 0.15f, 5) } }
                    .Add(new Brawlvane.Engine.Physics.BoxShape { Size = new(0.3f, 20) });
            }, projectiles: true);
            var holder = Fighter(stand);
            run.Frames();
            var gun = Gun(type, stand, Copy(Guns.Asset(type)));
            gun.asset.bullet = Projectiles.Bullet(type);
            Hold(gun, holder, Vector2.UnitX);

            var farthest = float.MinValue;
            for (var frame = 0; frame < 240; frame++)
            {
                run.Frames();
                foreach (var shot in Pool.BulletsToPool.SelectMany(row => row.pooledBullets).Where(shot => shot.Owner.ActiveInScene))
                    farthest = MathF.Max(farthest, shot.Transform.Position.X);
            }
            return farthest;
        }
    }
}
