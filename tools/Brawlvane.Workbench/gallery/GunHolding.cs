/*
 * Builds a scene in which up to six fighters stand in a row, each with a pooled gun in its hands.
 * Build installs the layers first, then adds the camera, the gun pool, the floor and at last the
 * Holders component. When Holders starts, it builds the fighters, takes each gun through
 * ObjectPooler.instance and records the hands with their aim. From then on its frame step gives
 * every recorded aim to its hands again.
 */
using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Physics;
using Brawlvane.Progression;

namespace Brawlvane.Workbench;

/// <summary>A fighter holding each gun, every other one aiming left, on a floor: to judge how guns sit in the hands.</summary>
internal static class GunHolding
{
    private const float Spacing = 5.5f;

    public static void Build()
    {
        Layers.Install(LayerTable.Current);
        new SceneObject("Camera") { Transform = { Position = new(0, 4) } }.Add(new Camera { size = 9, background = Color.Hex("#3A2470") });
        var pools = new SceneObject("Pools");
        pools.Add(new ObjectPooler
        {
            pooledObjectParent = new SceneObject("Objects", pools),
            BulletParent = new SceneObject("Bullets", pools),
            itemsToPool = Guns.PoolRows(),
        });
        new SceneObject("Floor") { Layer = Layers.Ground, Transform = { Position = new(0, -1) } }.Add(new BoxShape { Size = new(80, 2) });
        new SceneObject("Holders").Add<Holders>();
    }

    /// <summary>Hands each fighter its gun once the pool has its copies, and keeps them aiming.</summary>
    private sealed class Holders : Component
    {
        private readonly List<(GunPosition Hands, Vector2 Aim)> aims = [];

        protected override void OnStart()
        {
            var kinds = Guns.All.Take(6).ToArray();
            for (var i = 0; i < kinds.Length; i++)
            {
                // Centres the row on x = 0: with six guns the first stands at (0 - 2.5) * 5.5 =
                // -13.75 and the last at 13.75.
                var x = (i - (kinds.Length - 1) / 2f) * Spacing;
                var body = HeroRig.Build(HeroType.Man);
                body.Transform.Position = new(x, 4);
                body.Wake();
                var fighter = body.Require<Person.Player>();
                fighter.inputManager.Enabled = false;
                var hands = fighter.gunPos;
                hands.inputManager = null;
                var gun = ObjectPooler.instance!.GetPooledObject(Guns.Template(kinds[i]), new(x, 4))!;
                gun.Active = true;
                gun.Require<GunController>().CollisionControl(body.Require<Shape>());
                // Even guns aim right and odd ones left, and every third one also aims up: i = 2
                // gives (1, 0.6), about (0.86, 0.51) once normalised.
                aims.Add((hands, Vector2.Normalize(new(i % 2 == 0 ? 1 : -1, i % 3 == 2 ? 0.6f : 0))));
            }
        }

        protected override void OnFrame()
        {
            foreach (var (hands, aim) in aims)
                hands.BotJoystick(aim);
        }
    }
}
