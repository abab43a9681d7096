namespace Brawlvane.Combat;

/// <summary>
/// Builds an arena's hazards from its file, the pooled things that they fire and drop, and the bomb rain of sudden
/// death. Hazards are striped in warning colours or glow, so that a player reads them at a glance.
/// </summary>
public static partial class Hazards
{
    /// <summary>Hazards are drawn with the ground's trims, behind the fighters.</summary>
    public const int SortingLayer = 1;

    public static readonly Template BombTemplate = new("Bomb", () => BombObject(HazardTuning.Current.bomb.fuse));
    public static readonly Template TurretBullet = new("TurretBullet", TurretShot);
    public static readonly Template LaserBeam = new("LaserBeam", Beam);

    private static readonly Dictionary<string, Action<ArenaFile.Hazard, Placing>> kinds = new()
    {
        ["glass"] = Glass,
        ["ice"] = Ice,
        ["crate"] = Crate,
        ["barrel"] = Barrel,
        ["chain"] = Chain,
        ["bomb"] = SceneBomb,
        ["button"] = Button,
        ["turret"] = TurretAt,
        ["laser"] = Laser,
        ["trampoline"] = Trampoline,
        ["platform"] = Platform,
        ["twister"] = Twister,
        ["slider"] = Slider,
        ["axe"] = Axe,
        ["acid"] = Acid,
        ["portal"] = Portal,
    };

    /// <summary>The kinds that the arena file may name.</summary>
    public static IEnumerable<string> Kinds => kinds.Keys;

    /// <summary>The pool rows of what hazards drop and fire, for the arena's pool.</summary>
    public static (BulletsPoolItem[] Bullets, ObjectPoolItem[] Objects) PoolRows() =>
    (
        [
            new() { pooledBullet = TurretBullet, pooledAmount = 16 },
            new() { pooledBullet = LaserBeam, pooledAmount = 4 },
        ],
        [new() { pooledObject = BombTemplate, pooledAmount = HazardTuning.Current.bombRain.poolSize }]
    );

    /// <summary>What is wrong with one hazard of an arena file, or null.</summary>
    public static string? Problem(ArenaFile.Hazard hazard) => hazard switch
    {
        { kind: var kind } when !kinds.ContainsKey(kind) => $"unknown kind \"{kind}\"; known are {string.Join(", ", kinds.Keys)}",
        { kind: "portal", to: null } => $"the portal at {hazard.x}, {hazard.y} needs \"to\"",
        { kind: "portal", to: { } to } when MathF.Abs(to.Y - hazard.y) > 0.01f =>
            $"the portal at {hazard.x}, {hazard.y} must come out at its own height",
        { kind: "slider", to: null } => $"the slider at {hazard.x}, {hazard.y} needs \"to\"",
        { kind: "platform", path.Count: 0 } => $"the platform at {hazard.x}, {hazard.y} needs a \"path\"",
        _ => null,
    };

    /// <summary>Places every hazard of the file under one root, buttons first so that others can name them.</summary>
    public static SceneObject Build(ArenaFile arena)
    {
        var placing = new Placing(new SceneObject("Hazards"), arena.theme);
        foreach (var hazard in arena.hazards.OrderBy(hazard => hazard.kind == "button" ? 0 : 1))
            kinds[hazard.kind](hazard, placing);
        return placing.Root;
    }

    /// <summary>The sudden-death hazard of an arena: bombs falling from above its walls, across its width. It starts switched off.</summary>
    public static SceneObject BombRain(ArenaFile arena)
    {
        var tuning = HazardTuning.Current.bombRain;
        var root = new SceneObject("BombRain");
        root.Add(new Brawlvane.Engine.Network.NetworkView());
        root.Add(new EndBombsSpawner
        {
            bombPrefab = BombTemplate,
            delay = tuning.delay,
            spawnDelay = tuning.spawnDelay,
            maxXForce = tuning.maxXForce,
            spawnStart = new(0, tuning.height),
            spawnSize = new(arena.width - 8, 0),
        });
        root.Active = false;
        return root;
    }

    /// <summary>The root under which an arena's hazards go, and the buttons placed so far by name.</summary>
    private sealed record Placing(SceneObject Root, string Theme)
    {
        public Dictionary<string, OnOffButton> Buttons { get; } = [];

        public OnOffButton[] Named(ArenaFile.Hazard hazard) =>
            [.. hazard.buttons.Select(name => Buttons.TryGetValue(name, out var button) ? button
                : throw new ContentException(Content.Path("arenas"), $"key \"hazards\": no button named \"{name}\""))];
    }

    private static SceneObject Thing(string name, SceneObject parent, Vector2 at, int layer, BodyKind? body)
    {
        var thing = new SceneObject(name, parent) { Transform = { Position = at }, Layer = layer };
        if (body is { } kind)
            thing.Add(new RigidBody { Kind = kind, Mass = 2 });
        return thing;
    }

    private static SpriteRenderer Picture(SceneObject parent, string art, Vector2 at = default, int order = 0)
    {
        var picture = new SceneObject("Picture", parent) { Transform = { LocalPosition = at } };
        return picture.Add(new SpriteRenderer { sprite = Art.Get($"hazards/hazards#{art}"), sortingLayer = SortingLayer, sortingOrder = order });
    }
}
