/*
 * Builds two scenes from one stage of camera, pools, floor and shelf. Build adds the Takers
 * component, which lays the drops above the shelf and puts a worn pickup on each of a row of
 * fighters. BuildAtWork calls Build, then swaps Takers for Workers, which stages an amoeba and a
 * mine in use. Both components get their pickups from the pool through Place, so the pooler must
 * exist before they start.
 */
using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.Physics;
using Brawlvane.Progression;
using Flopnik.Boosts;

namespace Brawlvane.Workbench;

/// <summary>
/// Every pickup lying on a floor, and fighters that have just taken each shield and the jet pack: to judge how they read
/// at fight size.
/// </summary>
internal static class PickupShow
{
    private const float Spacing = 6.5f;

    public static void Build()
    {
        Layers.Install(LayerTable.Current);
        new SceneObject("Camera") { Transform = { Position = new(0, 5) } }.Add(new Camera { size = 10, background = Color.Hex("#3A2470") });
        var pools = new SceneObject("Pools");
        pools.Add(new ObjectPooler
        {
            pooledObjectParent = new SceneObject("Objects", pools),
            BulletParent = new SceneObject("Bullets", pools),
            itemsToPool = [.. Pickups.PoolRows(), .. Projectiles.PoolRows().Objects],
        });
        new SceneObject("Floor") { Layer = Layers.Ground, Transform = { Position = new(0, -1) } }.Add(new BoxShape { Size = new(80, 2) });
        // Its top is at y = 10.2, just under the height of 11 at which the drops are placed.
        new SceneObject("Shelf") { Layer = Layers.Ground, Transform = { Position = new(0, 10) } }.Add(new BoxShape { Size = new(80, 0.4f) });
        new SceneObject("Takers").Add<Takers>();
    }

    /// <summary>An amoeba on its way from its taker to the prey, and a mine that a fighter has set off, floating him.</summary>
    public static void BuildAtWork()
    {
        // Build brings its Takers along, so their owner is destroyed before the Workers come in;
        // only the stage is kept.
        Build();
        Scenes.Find<Takers>()!.Owner.Destroy();
        new SceneObject("Workers").Add<Workers>();
    }

    private sealed class Workers : Component
    {
        protected override void OnStart()
        {
            // The taker and the prey stand 20 units apart on different body layers, and the amoeba
            // pickup is put right on the taker.
            var taker = Fighter(-14, Layers.Body);
            Fighter(6, Layers.EnemyBody);
            Place(Pickups.AmoebaPickup, taker.Transform.Position);
            var floated = Fighter(14, Layers.SecondBody);
            // The fighter is placed at y = 4, so the mine lies at 0.5, just over the floor's top
            // at 0.
            Place(Pickups.Mine, floated.Transform.Position + new Vector2(0, -3.5f));
        }

        private static SceneObject Fighter(float x, int layer)
        {
            var body = HeroRig.Build(HeroType.Man);
            // The layer is set before the body wakes.
            HeroRig.SetLayer(body, layer);
            body.Transform.Position = new(x, 4);
            body.Wake();
            body.Require<Person.Player>().inputManager.Enabled = false;
            return body;
        }
    }

    /// <summary>
    /// Takes a copy of the template from the pool and switches it on. The pool must be able to
    /// supply one, since a null copy would throw here.
    /// </summary>
    private static void Place(Template item, Vector2 at)
    {
        var copy = ObjectPooler.instance!.GetPooledObject(item, at)!;
        copy.Active = true;
    }

    private sealed class Takers : Component
    {
        protected override void OnStart()
        {
            // Drops are 3.2 apart and centred on x = 0, so five of them would run from -6.4 to
            // 6.4.
            var drops = Pickups.Drops.ToArray();
            for (var i = 0; i < drops.Length; i++)
                Place(drops[i].Item, new((i - (drops.Length - 1) / 2f) * 3.2f, 11));

            // The jet pack comes after the shields, so its fighter stands at the right end of the
            // row.
            Template[] worn = [.. Bubbles.All.Select(Pickups.ShieldPickup), Pickups.JetPack];
            for (var i = 0; i < worn.Length; i++)
            {
                var x = (i - (worn.Length - 1) / 2f) * Spacing;
                var body = HeroRig.Build(HeroType.Man);
                body.Transform.Position = new(x, 4);
                body.Wake();
                body.Require<Person.Player>().inputManager.Enabled = false;
                Place(worn[i], new(x, 4));
            }
        }
    }
}
