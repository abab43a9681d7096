/*
 * Builds a firing range of two walls and a floor, with the guns in two columns that shoot away
 * from each other. Build fills the pool with guns, bullets and effects before it adds the Shooters
 * component, which takes its guns from that pool when it starts. Each gun gets a bare holder
 * instead of a full fighter, and is tied to the holder's hands directly.
 */
using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Physics;
using Flopnik.Targets;

namespace Brawlvane.Workbench;

/// <summary>The ten guns firing their real projectiles at walls, every other one aimed left, to judge shots by.</summary>
internal static class GunRange
{
    /// <summary>
    /// These are the walls' centres; at 0.6 thick, their inner faces lie at -14.7 and 12.7.
    /// </summary>
    private const float LeftWall = -15, RightWall = 13;

    public static void Build()
    {
        new SceneObject("Camera") { Transform = { Position = new(-1, -0.5f) } }.Add(new Camera { size = 9, background = Color.Hex("#3A2470") });
        var pools = new SceneObject("Pools");
        // The bullets go into the pooler's own bullet list, while the effects join the guns among
        // the ordinary items.
        var (bullets, effects) = Projectiles.PoolRows();
        pools.Add(new ObjectPooler
        {
            pooledObjectParent = new SceneObject("Objects", pools),
            BulletParent = new SceneObject("Bullets", pools),
            itemsToPool = [.. Guns.PoolRows(), .. effects],
            BulletsToPool = [.. bullets],
        });
        foreach (var x in (float[])[LeftWall, RightWall])
        {
            new SceneObject("Wall") { Layer = Layers.Ground, Tag = "platSide", Transform = { Position = new(x, 0) } }
                .Add(new BoxShape { Size = new(0.6f, 30) });
        }
        new SceneObject("Floor") { Layer = Layers.Ground, Transform = { Position = new(0, -9.5f) } }.Add(new BoxShape { Size = new(40, 1) });
        new SceneObject("Range").Add<Shooters>();
    }

    /// <summary>Gives each gun a holder that keeps aiming, once the pool has its copies.</summary>
    private sealed class Shooters : Component
    {
        protected override void OnStart()
        {
            for (var i = 0; i < Guns.All.Length; i++)
            {
                var left = i % 2 == 1;
                // Rows are 1.65 apart, so ten guns run from y = 7.5 down to -7.35, above the
                // floor's top at -9.
                var at = new Vector2(left ? -4 : 1, 7.5f - i * 1.65f);
                var gun = ObjectPooler.instance!.GetPooledObject(Guns.Template(Guns.All[i]), at)!;
                gun.Active = true;
                var controller = gun.Require<GunController>();
                var holder = new SceneObject("Holder") { Layer = Layers.Body, Transform = { Position = at } };
                holder.Add(new RigidBody { IsKinematic = true });
                var grip = holder.Add(new BoxShape { Size = new(0.2f, 0.2f), IsTrigger = true });
                holder.Add<Target>();
                var hands = holder.Add<GunPosition>();
                holder.Wake();
                // The holder is awake by now. The gun's body is then set into the hands by field,
                // and made kinematic so that gravity does not pull it off its row.
                controller.CollisionControl(grip);
                (hands.gunRB, hands.hasGun, controller.rb.IsKinematic) = (controller.rb, true, true);
                gun.Transform.Position = at;
                // The aim is given once, as this component has no frame step to repeat it.
                hands.BotJoystick(new(left ? -1 : 1, 0));
            }
        }
    }
}
