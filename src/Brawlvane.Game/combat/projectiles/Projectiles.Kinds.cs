/*
 * Builds the object trees of the guns whose shots need more than a plain slug, as factories for
 * the class's Template fields. All but the beam start from Flying, then gain a picture, a
 * component that handles hits and a BulletDestroy policy; Burster and Explosive hold the steps
 * that the exploding ones share. Impacts and Beam read LevelSettings.Current, so the level's
 * settings must exist before a factory runs, and ProjectileTuning.Of throws for a gun missing from
 * the tuning file.
 */
namespace Brawlvane.Combat;

// The projectiles that do more than fly straight and stop.
public static partial class Projectiles
{
    private static readonly Color LaserCore = Color.Hex("#E9FDFF"), LaserEdge = Color.Hex("#5CF2FF");

    /// <summary>
    /// Needs neither Flying nor a BulletDestroy: LineDrawer draws the whole ray at once, and its
    /// Fade routine switches the object off at the end.
    /// </summary>
    private static SceneObject Beam()
    {
        var tuning = ProjectileTuning.Of(WeaponType.LaserGun);
        var root = new SceneObject("Beam") { Layer = Layers.PlayerBullet };
        root.Add(new RigidBody { Kind = BodyKind.Kinematic, GravityScale = 0 });
        // DrawLine replaces these points with an edge one unit longer than the ray, so a ray
        // stopped at 7 gives an edge to 8. The edge must sit on the root, where LineDrawer looks
        // for it.
        root.Add(new EdgeShape { IsTrigger = true, Points = [Vector2.Zero, new(1, 0)] });
        new SceneObject("Glow", root).Add(new LineRenderer
        {
            sprite = Art.Get("fx/effects#beam"),
            startWidth = 0.55f,
            endWidth = 0.55f,
            startColor = LaserEdge,
            endColor = LaserEdge.WithAlpha(0.7f),
            blend = Blend.Additive,
            sortingLayer = SortingLayer,
        });
        root.Add(new CollisionEffectsController
        {
            effectsList = Impacts(WeaponType.LaserGun, Effects.LaserBurn, Effects.LaserBurn),
        });
        // With no thickMat set, the thick beam returns to the sprite, colours and 0.55 width of
        // the Glow renderer, which LineDrawer saves in OnCreate. Before each cast DrawLine takes
        // the gun layer and one side's body layer out of this mask.
        root.Add(new LineDrawer
        {
            thinGrad = (LaserCore, LaserEdge),
            thinWidth = 0.12f,
            thinTime = tuning.thinTime,
            fadeTime = tuning.fadeTime,
            rayLenght = tuning.beamLength,
            maxSegmentLenght = tuning.segmentLength,
            layersToHit = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Obstacle, Layers.Shield)
                | LevelSettings.Current.layerMask.bodyLayerMask,
        });
        return root;
    }

    private static SceneObject AcidBlob()
    {
        var root = Flying("AcidBlob", WeaponType.AcidGun, Color.Hex("#8CF53B"), 0.5f);
        Picture(root, "acid", 1.9f);
        // Turns the blob even though Flying freezes the body's rotation, because
        // ProjectileRotation writes the transform's rotation itself.
        Turning(root);
        root.Add(new CollisionEffectsController { effectsList = Impacts(WeaponType.AcidGun, Effects.AcidSplash, Effects.AcidSplash) });
        Policy(root, WeaponType.AcidGun, BulletDestroy.disableType.lifeTimeAndCollision);
        return root;
    }

    /// <summary>A slow burning ball that bursts where it lands, scorching everyone near.</summary>
    private static SceneObject Flare()
    {
        var root = Burster(WeaponType.FlareGun, "flare", Color.Hex("#FF9A1F"), 0.7f, Effects.FlareBurst);
        Flames(root, Color.Hex("#FF9A1F"), Vector2.Zero, new(0, 360), 40, new(0.6f, 1.1f));
        return root;
    }

    /// <summary>A spinning blade that bounces about the arena for its whole life, shoving and cutting whoever it meets.</summary>
    private static SceneObject SawBlade()
    {
        var tuning = ProjectileTuning.Of(WeaponType.SawGun);
        var root = Flying("SawBlade", WeaponType.SawGun, Color.Hex("#C9D3E3").WithAlpha(0.7f), 0.8f);
        // The spin sits on the picture's object, so the root and its shape do not turn with it;
        // 1080 degrees a second is three full turns.
        Picture(root, "saw", 1.5f).Owner.Add(new Spin { degreesPerSecond = -1080 });
        // NonBulletCon sets canDamage again at the end of a contact when damageCooldown is 0 or
        // less, so a zero here does not limit the blade to one hit a flight. Passing
        // Effects.BodyHit also makes Impacts set makeBodyChild.
        root.Add(new NonBulletCon
        {
            effectsList = Impacts(WeaponType.SawGun, Effects.SawGrind, Effects.BodyHit),
            nonBulletImpactForce = tuning.pushForce,
            damageCooldown = tuning.damageCooldown,
            startDamageDelay = tuning.startDamageDelay,
        });
        Policy(root, WeaponType.SawGun, BulletDestroy.disableType.lifeTime);
        return root;
    }

    private static SceneObject Grenade()
    {
        var root = Burster(WeaponType.GrenadeLauncher, "grenade", Color.Hex("#D9D2E6"), 0.5f, Effects.Explosion);
        // At zero velocity ProjectileRotation leaves the rotation alone, so a stopped grenade
        // keeps its last heading.
        Turning(root);
        return root;
    }

    /// <summary>A projectile that bursts at its first touch, then hides and holds still while its trail fades.</summary>
    private static SceneObject Burster(WeaponType type, string sprite, Color trail, float trailWidth, Template blast)
    {
        var root = Flying(sprite, type, trail, trailWidth);
        Picture(root, sprite, 1.9f);
        Explosive(root, type, blast, timed: false);
        Policy(root, type, BulletDestroy.disableType.withDelay, delay: 0.4f);
        return root;
    }

    /// <summary>A grenade on legs: it lands, walks to the nearest opponent and bursts beside them or when its fuse ends.</summary>
    private static SceneObject Crab()
    {
        var tuning = ProjectileTuning.Of(WeaponType.CrabGun);
        var root = Flying("Crab", WeaponType.CrabGun, Color.Hex("#FF9A6B"), 0.4f);
        // Undoes two of Flying's settings: contacts may turn this body, and the angular drag damps
        // that turning.
        var body = root.Require<RigidBody>();
        (body.FreezeRotation, body.AngularDrag) = (false, 5);
        // Flying's friction of 0.2 would let the ground drag on the walking body.
        root.Require<CircleShape>().Friction = 0;
        var walking = Picture(root, "crab", 2).Owner;
        walking.Add(new Spin { degreesPerSecond = 0, wobble = 12, wobbleRate = 14 });
        var fuse = Picture(root, "crab-fuse", 2);
        fuse.Owner.Add(new Blink { period = 0.12f });
        var explosion = Explosive(root, WeaponType.CrabGun, Effects.Explosion, timed: true);
        var sense = new SceneObject("Sense", root).Add(new CircleShape { Radius = 1.2f, IsTrigger = true });
        Turning(root);
        root.Add(new CrabController
        {
            horSpeed = tuning.walkSpeed,
            moveAnim = walking,
            endAnim = fuse.Owner,
            trigger = sense,
        });
        // Explosive does not copy this delay from the tuning, so it is set here on the component
        // that it returns.
        explosion.startDamageDelay = tuning.startDamageDelay;
        // Replaces the lifeTime that Policy took from the tuning. A fuse of 3 gives a life of 4,
        // so the policy does not put the crab away before its fuse has run out.
        Policy(root, WeaponType.CrabGun, BulletDestroy.disableType.lifeTime).lifeTime = tuning.fuse + 1;
        return root;
    }

    private static SceneObject Dragon()
    {
        var tuning = ProjectileTuning.Of(WeaponType.DragonGun);
        var root = Flying("DragonBullet", WeaponType.DragonGun, Color.Hex("#C27BFF"), 0.7f);
        Picture(root, "dragon", 1.9f);
        Turning(root);
        // The glow starts 0.6 behind the centre and streams within 20 degrees either side of 180,
        // opposite to the x axis that Turning keeps along the flight.
        Flames(root, Color.Hex("#FFB12E"), new(-0.6f, 0), new(160, 200), 50, new(0.5f, 0.9f));
        root.Add(new CollisionEffectsController
        {
            effectsList = Impacts(WeaponType.DragonGun, Effects.DragonBurst, Effects.DragonBurst),
        });
        root.Add(new DragonGunBullet { force = tuning.homingForce, distance = tuning.homingDistance });
        Policy(root, WeaponType.DragonGun, BulletDestroy.disableType.lifeTimeAndCollision);
        return root;
    }

    /// <summary>A glow that keeps streaming from a burning projectile and stays behind in the world.</summary>
    private static void Flames(SceneObject root, Color color, Vector2 at, Between direction, float rate, Between size) =>
        new SceneObject("Flames", root) { Transform = { LocalPosition = at } }.Add(new ParticleEmitter
        {
            sprite = Art.Get("fx/particles#glow"),
            color = color,
            blend = Blend.Additive,
            loops = true,
            rate = rate,
            direction = direction,
            speed = new(0.5f, 2.5f),
            lifetime = new(0.12f, 0.3f),
            size = size,
            sortingLayer = SortingLayer,
            alphaOverLife = Engine.Animation.Curve.Through(1, 0),
        });

    /// <summary>Lets the body spin and points the whole projectile along its flight.</summary>
    private static void Turning(SceneObject root) => root.Add(new ProjectileRotation { rb = root.Require<RigidBody>() });

    /// <summary>
    /// The blast's trigger circle gets a child of its own, apart from the small solid circle that
    /// Flying puts on the root. One effect serves walls and bodies alike.
    /// </summary>
    private static ExplosionCon Explosive(SceneObject root, WeaponType type, Template blast, bool timed)
    {
        var tuning = ProjectileTuning.Of(type);
        var shape = new SceneObject("Blast", root).Add(new CircleShape { Radius = tuning.blastRadius, IsTrigger = true });
        return root.Add(new ExplosionCon
        {
            effectsList = Impacts(type, blast, blast),
            grenadeBodyTime = timed,
            timeToExplosion = tuning.fuse,
            explosionCol = shape,
            blastForce = tuning.blastForce,
        });
    }
}
