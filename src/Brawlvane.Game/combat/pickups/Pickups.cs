using Brawlvane.Engine.Animation;
using Brawlvane.Engine.Audio;
using Brawlvane.Engine.Network;
using Flopnik.Boosts;

namespace Brawlvane.Combat;

/// <summary>
/// The arena's pickups: the first-aid kit, the four shields, the jet pack, the amoeba and the anti-gravity mine, with the
/// amoeba itself and the flame pack a jet pack hangs on its taker; their pool rows and drop rows.
/// </summary>
public static class Pickups
{
    /// <summary>Copies of each pickup that an arena makes at its start.</summary>
    private const int CopiesInPool = 2;

    /// <summary>The pictures are drawn this much larger than the art, to read beside a gun at fight size.</summary>
    private const float PictureScale = 1.3f;

    /// <summary>Drawn as guns lying free are.</summary>
    private const int Order = 24;

    /// <summary>Where the flame pack sits on a fighter's chest: on the back, a little low.</summary>
    public static readonly Vector2 JetOnChest = new(-0.55f, -0.2f);

    public static readonly Template FirstAidKit = new("FirstAid", BuildFirstAid);
    public static readonly Template JetPack = new("JetPack", () => BuildBoost(BoostType.Jet));
    public static readonly Template AmoebaPickup = new("AmoebaPickup", () => BuildBoost(BoostType.Ameba));
    public static readonly Template Mine = new("AntiGravityMine", BuildMine);
    public static readonly Template Amoeba = new("Amoeba", BuildAmoeba);
    public static readonly Template JetPicture = new("JetPackWorn", BuildJetPicture);

    private static readonly Dictionary<ShieldType, Template> shields =
        Bubbles.All.ToDictionary(type => type, type => new Template($"{type}Shield", () => BuildShield(type)));

    public static Template ShieldPickup(ShieldType type) => shields[type];

    /// <summary>Every pickup that an item spawner can drop, by the name its weight has in the spawner's tuning.</summary>
    public static IEnumerable<(string Name, Template Item)> Drops =>
    [
        ("FirstAid", FirstAidKit), ("JetPack", JetPack), ("Amoeba", AmoebaPickup), ("AntiGravityMine", Mine),
        .. Bubbles.All.Select(type => ($"{type}Shield", ShieldPickup(type))),
    ];

    /// <summary>Every pickup's pool row, the local ones first.</summary>
    public static List<ObjectPoolItem> PoolRows() => [.. LocalRows(), .. RoomRows()];

    /// <summary>
    /// The first-aid kits and shield pickups, which tell every client who took them and so are the room's online; the
    /// pool fills no row after the first of the room's, so these come after every local row.
    /// </summary>
    public static List<ObjectPoolItem> RoomRows() =>
    [
        .. Drops.Where(drop => TellsTheRoom(drop.Item))
            .Select(drop => new ObjectPoolItem { pooledObject = drop.Item, pooledAmount = CopiesInPool, hasNetView = true }),
    ];

    /// <summary>The boosts and the mine, which every client takes for itself, the amoeba, the worn jet pack and the bubbles.</summary>
    public static List<ObjectPoolItem> LocalRows() =>
    [
        .. Drops.Where(drop => !TellsTheRoom(drop.Item))
            .Select(drop => new ObjectPoolItem { pooledObject = drop.Item, pooledAmount = CopiesInPool }),
        new ObjectPoolItem { pooledObject = Amoeba, pooledAmount = CopiesInPool },
        new ObjectPoolItem { pooledObject = JetPicture, pooledAmount = CopiesInPool },
        .. Bubbles.PoolRows(),
    ];

    private static bool TellsTheRoom(Template item) => item == FirstAidKit || shields.ContainsValue(item);

    private static SceneObject BuildFirstAid()
    {
        var kit = Lying("FirstAid", "kit", new(1.4f, 1.1f), Color.Hex("#FF6B7A"));
        kit.Add<NetworkView>();
        kit.Add(new FirstAid { bdata = BoostData.Read() });
        return kit;
    }

    private static SceneObject BuildShield(ShieldType type)
    {
        var pickup = Lying($"{type}Shield", $"shield-{type}", new(1.3f, 1.4f), Color.Hex(type switch
        {
            ShieldType.shock => "#FFE45C",
            ShieldType.thorns => "#C98BFF",
            ShieldType.mirror => "#C8FBFF",
            _ => "#6FC8FF",
        }));
        pickup.Add<NetworkView>();
        pickup.Add(new Shield { type = type, boostData = BoostData.Read() });
        return pickup;
    }

    private static SceneObject BuildBoost(BoostType type)
    {
        var jet = type == BoostType.Jet;
        var boost = Lying(jet ? "JetPack" : "AmoebaPickup", jet ? "jet" : "amoeba-pickup", new(1.4f, 1.5f),
            Color.Hex(jet ? "#FF9A3A" : "#9CF25A"));
        boost.Add(new Boost
        {
            type = type,
            upgradableData = BoostData.Read(),
            trigger = boost.Get<CircleShape>()!,
            jetPicture = jet ? JetPicture : null,
            amoeba = jet ? null : Amoeba,
        });
        return boost;
    }

    /// <summary>A pickup that falls and lies where it lands, shining, with a trigger a little larger than itself.</summary>
    private static SceneObject Lying(string name, string art, Vector2 drawn, Color glow)
    {
        var size = drawn * PictureScale;
        var item = new SceneObject(name) { Layer = Layers.Pickup };
        item.Add(new RigidBody { Mass = 0.5f, GravityScale = 3, FreezeRotation = true });
        item.Add(new CircleShape { Radius = size.Length() / 2 + 0.2f, IsTrigger = true });
        item.Add(new BoxShape { Size = size, Friction = 0.9f });
        var picture = new SceneObject("Picture", item);
        picture.Add(new SpriteRenderer { sprite = Art.Get($"pickups/pickups#{art}"), sortingOrder = Order });
        picture.Transform.LocalScale = Vector2.One * PictureScale;
        item.Add(new Hover { picture = picture.Transform, height = 0.15f });
        Shine(item, size.X, glow);
        return item;
    }

    private static void Shine(SceneObject item, float reach, Color glow) =>
        new ItemShine(Art.Get("pickups/pickups#halo"), glow with { A = 0.6f }, new(reach * 1.6f, reach * 2), 4, Color.Hex("#FFF6B0"),
            3, new(reach * 0.8f, reach * 0.8f)).On(item, default, Order);

    private static SceneObject BuildMine()
    {
        var mine = new SceneObject("AntiGravityMine") { Layer = Layers.Pickup };
        var body = mine.Add(new RigidBody { Mass = 1, GravityScale = 3, FreezeRotation = true });
        var box = mine.Add(new BoxShape { Size = new Vector2(1.6f, 0.6f) * PictureScale, Offset = new(0, -0.05f), Friction = 0.9f });
        var zone = mine.Add(new CircleShape { Radius = ZoneRadius, IsTrigger = true, Enabled = false });
        var look = new SceneObject("Picture", mine) { Transform = { LocalScale = Vector2.One * PictureScale } };
        var picture = look.Add(new SpriteRenderer { sprite = Art.Get("pickups/pickups#mine"), sortingOrder = Order });
        Shine(mine, 1.4f * PictureScale, Color.Hex("#C06BFF"));
        var effect = new SceneObject("Zone", mine).Add(new ParticleEmitter
        {
            sprite = Art.Get("pickups/pickups#halo"),
            blend = Blend.Additive,
            playOnEnable = false,
            loops = true,
            followsObject = true,
            rate = 14,
            area = new(ZoneRadius * 1.4f, ZoneRadius * 1.4f),
            direction = new(80, 100),
            speed = new(0.5f, 1.5f),
            lifetime = new(1.2f, 2),
            size = new(0.4f, 1.1f),
            color = Color.Hex("#C06BFF").WithAlpha(0.7f),
            alphaOverLife = Curve.Through(0, 1, 0),
            sortingOrder = Order + 2,
        });
        new SceneObject("Dome", effect.Owner).Add(new ParticleEmitter
        {
            sprite = Art.Get("pickups/pickups#bubble"),
            playOnEnable = false,
            loops = true,
            followsObject = true,
            rate = 1.2f,
            burst = 1,
            lifetime = 1.6f,
            size = ZoneRadius * 2,
            color = Color.Hex("#C06BFF").WithAlpha(0.35f),
            alphaOverLife = Curve.Through(0, 1, 0),
            sortingOrder = Order - 2,
        });
        mine.Add(new AntiGrav
        {
            radius = ZoneRadius,
            data = BoostData.Read(),
            trigger = zone,
            col = box,
            rb = body,
            sRenderer = picture,
            effect = effect,
        });
        return mine;
    }

    /// <summary>The anti-gravity zone's radius, in world units: a third of a small arena.</summary>
    private const float ZoneRadius = 9;

    private static SceneObject BuildAmoeba()
    {
        var amoeba = new SceneObject("Amoeba");
        var body = amoeba.Add(new RigidBody { Mass = 0.6f, GravityScale = 0, Drag = 1.5f });
        amoeba.Add(new CircleShape { Radius = 0.7f, Friction = 0.2f });
        var trigger = amoeba.Add(new CircleShape { Radius = 0.95f, IsTrigger = true });
        var blast = new SceneObject("Blast", amoeba).Add(new CircleShape { Radius = 3.5f, IsTrigger = true, Enabled = false });
        var look = new SceneObject("Picture", amoeba) { Transform = { LocalScale = Vector2.One * 1.4f } };
        var picture = look.Add(new SpriteRenderer { sprite = Art.Get("pickups/pickups#amoeba"), sortingOrder = Order + 2 });
        var burst = Effects.Explosion.Instantiate();
        burst.SetParent(amoeba, keepWorldPlacement: false);
        amoeba.Add(new SuperAmeba
        {
            rb = body,
            trigger = trigger,
            explosionCol = blast,
            picture = picture,
            exp = burst.Get<ParticleEmitter>() ?? burst.GetAllInChildren<ParticleEmitter>()[0],
        });
        return amoeba;
    }

    private static SceneObject BuildJetPicture()
    {
        var pack = new SceneObject("JetPackWorn");
        pack.Add(new SpriteRenderer { sprite = Art.Get("pickups/pickups#jet-worn"), sortingOrder = 9 });
        foreach (var x in (float[])[-0.25f, 0.25f])
        {
            var nozzle = new SceneObject("Flame", pack) { Transform = { LocalPosition = new(x, -0.35f) } };
            nozzle.Add(new ParticleEmitter
            {
                sprite = Art.Get("pickups/pickups#flame"),
                blend = Blend.Additive,
                loops = true,
                rate = 40,
                direction = new(255, 285),
                speed = new(4, 7),
                lifetime = new(0.15f, 0.25f),
                size = new(0.7f, 1.1f),
                facesMotion = true,
                color = Color.White,
                sizeOverLife = Curve.Through(1, 0.3f),
                sortingOrder = 8,
            });
        }
        return pack;
    }
}
