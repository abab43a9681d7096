using Brawlvane.Engine.Animation;
using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

/// <summary>Builds an arena's item spawners, tuned by tuning/spawner.json, with every gun and pickup in the table.</summary>
public static class ItemSpawners
{
    /// <summary>
    /// A spawner at a point; with a box, items fall at a random x across its width. The arena's installer injects the
    /// scene's switches, and online the spawner's view carries its draws.
    /// </summary>
    public static SceneObject Build(string name, Vector2 position, Vector2 boundingBox = default)
    {
        var tuning = Content.Read<SpawnerTuning>("tuning/spawner.json");
        var spawner = new SceneObject(name) { Transform = { Position = position } };
        spawner.Add<NetworkView>();
        var effect = new SceneObject("SpawnEffect", spawner);
        spawner.Add(new GunSpawner
        {
            type = boundingBox == default ? GunSpawner.SpawnType.Point : GunSpawner.SpawnType.Bound,
            boundingBox = boundingBox,
            startDelay = tuning.startDelay,
            dropDeltaTime = tuning.dropDeltaTime,
            effectSpawnDelay = tuning.effectSpawnDelay,
            firstDrawRows = Guns.All.Length,
            items =
            [
                .. Guns.All.Select(type => new DropItem { gun = Guns.Template(type), dropChance = tuning.Weight(type) }),
                .. Pickups.Drops.Select(drop => new DropItem { gun = drop.Item, dropChance = tuning.pickups.GetValueOrDefault(drop.Name) }),
            ],
            spawnEffect = Sparkle(effect),
        });
        return spawner;
    }

    /// <summary>A golden burst of twinkles that says where the next item will land.</summary>
    private static ParticleEmitter Sparkle(SceneObject effect) => effect.Add(new ParticleEmitter
    {
        sprite = Art.Get("guns/guns#twinkle"),
        blend = Blend.Additive,
        playOnEnable = false,
        duration = 0.6f,
        burst = 10,
        rate = 20,
        area = new(0.8f, 0.8f),
        direction = new(0, 360),
        speed = new(1, 3),
        lifetime = new(0.4f, 0.8f),
        size = new(0.3f, 0.6f),
        spin = new(-180, 180),
        color = Color.Hex("#FFD23A"),
        sizeOverLife = Curve.Through(0, 1, 0),
        sortingOrder = 45,
    });

    private sealed class SpawnerTuning
    {
        public float startDelay = 3;
        public float dropDeltaTime = 10;
        public float effectSpawnDelay = 0.5f;
        public Dictionary<WeaponType, int> weights = [];

        /// <summary>The pickups' weights, by the names of <see cref="Pickups.Drops"/>.</summary>
        public Dictionary<string, int> pickups = [];

        public int Weight(WeaponType type) => weights.GetValueOrDefault(type);
    }
}
