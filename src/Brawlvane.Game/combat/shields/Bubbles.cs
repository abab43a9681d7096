/*
 * Builds the bubble object for each shield type and lists the bubbles for the pool. The static
 * templates wrap Build, which makes the picture and the effects common to all four types, then
 * adds the shapes and the shield component that the type calls for. The shield gets its effects,
 * picture and body by reference, so those are made before it.
 */
using Brawlvane.Engine.Animation;
using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>The four pickup shields' bubbles, centred on a fighter's chest, and their pool rows.</summary>
public static class Bubbles
{
    /// <summary>A bubble's radius, enough to hold a standing fighter, in world units.</summary>
    private const float Radius = 3.5f;

    /// <summary>The bubble's centre sits this far below the chest, halfway between head and feet.</summary>
    private static readonly Vector2 Centre = new(0, -0.6f);

    /// <summary>The radius of the bubble's picture, in world units at scale 1.</summary>
    private const float ArtRadius = 2.76f;

    /// <summary>Drawn over the fighter it guards.</summary>
    private const int Order = 40;

    /// <summary>
    /// Must stay above templates: static fields are initialised in textual order, and ToDictionary
    /// would throw on an array that is still null.
    /// </summary>
    public static readonly ShieldType[] All = [ShieldType.basic, ShieldType.shock, ShieldType.thorns, ShieldType.mirror];

    /// <summary>
    /// Build looks its type up here first, so a type without a tint throws before anything is made.
    /// </summary>
    private static readonly Dictionary<ShieldType, Color> tints = new()
    {
        [ShieldType.basic] = Color.Hex("#6FC8FF"),
        [ShieldType.shock] = Color.Hex("#FFE45C"),
        [ShieldType.thorns] = Color.Hex("#C98BFF"),
        [ShieldType.mirror] = Color.Hex("#C8FBFF"),
    };

    private static readonly Dictionary<ShieldType, Template> templates =
        All.ToDictionary(type => type, type => new Template($"{type}Bubble", () => Build(type)));

    /// <summary>
    /// Returns the same instance on every call, so a caller asks for the very template that
    /// PoolRows listed.
    /// </summary>
    public static Template Template(ShieldType type) => templates[type];

    public static List<ObjectPoolItem> PoolRows() =>
        [.. All.Select(type => new ObjectPoolItem { pooledObject = Template(type), pooledAmount = 2 })];

    public static SceneObject Build(ShieldType type)
    {
        var tint = tints[type];
        // The mirror goes on the layer that the laser's mask names as one to stop its beam; the
        // other bubbles stay on the pickup layer.
        var root = new SceneObject($"{type}Bubble") { Layer = type == ShieldType.mirror ? Layers.Shield : Layers.Pickup };
        // The scale is 3.5 / 2.76, about 1.27, which stretches the art to the bubble's radius. The
        // thorn ring is a child of the picture and takes on the same scale and offset.
        var picture = new SceneObject("Picture", root) { Transform = { LocalPosition = Centre, LocalScale = Vector2.One * (Radius / ArtRadius) } };
        picture.Add(new SpriteRenderer { sprite = Art.Get("pickups/pickups#bubble"), color = tint.WithAlpha(0.8f), sortingOrder = Order });
        if (type == ShieldType.thorns)
            new SceneObject("Thorns", picture).Add(new SpriteRenderer { sprite = Art.Get("pickups/pickups#thorn-ring"), sortingOrder = Order + 1 });

        // The root ends up with four EffectPlayers, which a lookup by type could not tell apart,
        // so each is handed to the shield by name.
        var hit = Player(root, "Hit", Burst(root, "HitFlash", "pickups/pickups#halo", tint, 10, 0.3f));
        // A separate pivot lets the attack effect be aimed without turning the root. The zap sits
        // 1.75 along its x axis, so a turn of 90 degrees carries it from (1.75, 0) to (0, 1.75).
        var attackPivot = new SceneObject("AttackPivot", root);
        var attack = Player(root, "Attack", type == ShieldType.shock ? Zap(attackPivot) : Burst(attackPivot, "Flash", "fx/particles#spark", tint, 8, 0.3f));
        var end = Player(root, "End", Burst(root, "Pop", "fx/particles#glow", tint, 24, 0.45f));
        var prick = Player(root, "Prick", Burst(root, "Prick", "fx/particles#spark", Color.Hex("#E3C2FF"), 10, 0.3f));

        switch (type)
        {
            case ShieldType.shock:
                root.Add(new CircleShape { Radius = Radius, Offset = Centre, IsTrigger = true });
                root.Add(new LightningShield { hitEffect = hit, attackEffect = attack, endEffect = end, charHit = prick, attackOffsetHolder = attackPivot, picture = picture.Get<SpriteRenderer>() });
                break;
            case ShieldType.thorns:
                // The capsule is 5.6 wide and 7 high, so at the sides it lies 0.7 inside the round
                // picture.
                var capsule = root.Add(new CapsuleShape { Size = new(Radius * 1.6f, Radius * 2), Offset = Centre, IsTrigger = true });
                root.Add(new SpinesShield { hitEffect = hit, attackEffect = attack, endEffect = end, charHit = prick, capsule = capsule, picture = picture.Get<SpriteRenderer>() });
                break;
            case ShieldType.mirror:
                root.Tag = "mirrorShield";
                var body = root.Add(new RigidBody { Kind = BodyKind.Kinematic });
                // Not a trigger, unlike the shock and thorns shapes, so things collide with it;
                // the kinematic body keeps those hits from pushing the bubble away.
                root.Add(new CircleShape { Radius = Radius, Offset = Centre });
                root.Add(new MirrorShield { hitEffect = hit, attackEffect = attack, endEffect = end, charHit = prick, rb = body, picture = picture.Get<SpriteRenderer>() });
                break;
            // Only the basic type gets here, and it has no shape of its own to be touched.
            default:
                root.Add(new BasicShield { hitEffect = hit, attackEffect = attack, endEffect = end, charHit = prick, picture = picture.Get<SpriteRenderer>() });
                break;
        }
        return root;
    }

    private static EffectPlayer Player(SceneObject root, string name, ParticleEmitter effect) =>
        root.Add(new EffectPlayer { effect = effect });

    /// <summary>
    /// Stays quiet when the bubble is enabled, since playOnEnable is off. The duration is also the
    /// longest particle life, so it should not be under the 0.2 minimum; the callers pass 0.3 and
    /// 0.45.
    /// </summary>
    private static ParticleEmitter Burst(SceneObject parent, string name, string sprite, Color color, int count, float duration) =>
        new SceneObject(name, parent).Add(new ParticleEmitter
        {
            sprite = Art.Get(sprite),
            blend = Blend.Additive,
            playOnEnable = false,
            duration = duration,
            burst = count,
            area = new(Radius, Radius),
            speed = new(1, 4),
            lifetime = new(0.2f, duration),
            size = new(0.3f, 0.8f),
            color = color,
            sizeOverLife = Curve.Through(1, 0),
            sortingOrder = Order + 2,
        });

    /// <summary>The shock's arc, thrown from the centre toward the victim along the pivot's x axis.</summary>
    private static ParticleEmitter Zap(SceneObject pivot) =>
        new SceneObject("Zap", pivot) { Transform = { LocalPosition = new(Radius * 0.5f, 0) } }.Add(new ParticleEmitter
        {
            sprite = Art.Get("pickups/pickups#bolt"),
            blend = Blend.Additive,
            playOnEnable = false,
            duration = 0.15f,
            burst = 2,
            direction = new(0, 0),
            lifetime = new(0.1f, 0.15f),
            size = new(2.2f, 2.8f),
            rotation = new(-8, 8),
            color = Color.White,
            sortingOrder = Order + 3,
        });
}
