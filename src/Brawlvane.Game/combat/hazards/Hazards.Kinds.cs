/*
 * Builds the arena's hazards: most methods here take one hazard entry from the arena file and a
 * `Placing`, and assemble scene objects, bodies, shapes, pictures and behaviour components under
 * `p.Root`, with numbers from `HazardTuning`. Breakable things go through `Obstacle`, which
 * `BarrelAt` extends and `Chain` reuses for the barrel at its end; the three kinds of platform
 * start from `Slab`. Buttons put themselves into `p.Buttons` by name, while turrets and routed
 * platforms ask `p.Named` for theirs. `BombObject`, `TurretShot` and `Beam` return objects with no
 * parent, which their caller has to place.
 */
using Brawlvane.Engine.Animation;
using Brawlvane.Engine.Audio;
using Brawlvane.Engine.Network;
using Flopnik.Guns.Laser;
using Flopnik.Obstacle;

namespace Brawlvane.Combat;

public static partial class Hazards
{
    /// <summary>Width in world units at which the platform and acid pictures are drawn unstretched.</summary>
    private const float PlatformArtWidth = 6, AcidArtWidth = 8;

    /// <summary>Acid pool widths per second at which its bubbles drift.</summary>
    private const float AcidFlowSpeed = 0.05f;

    /// <summary>
    /// Goes through `HazardTuning.Current` at each use, so this class holds no copy of the numbers
    /// that could differ from it.
    /// </summary>
    private static HazardTuning Tuning => HazardTuning.Current;

    // Glass and ice stand still, but as kinematic bodies, since a static one would never meet the static trigger over the
    // bots' path grid and so never close the cells it stands in.
    private static void Glass(ArenaFile.Hazard h, Placing p) =>
        Obstacle(h, p, "glass", new(1, 5), ObjectHealth.ObjectType.glass, Tuning.glass, BodyKind.Kinematic);

    private static void Ice(ArenaFile.Hazard h, Placing p) =>
        Obstacle(h, p, "ice", new(2.36f, 2.36f), ObjectHealth.ObjectType.ice, Tuning.ice, BodyKind.Kinematic);

    private static void Crate(ArenaFile.Hazard h, Placing p) =>
        Obstacle(h, p, "crate", new(2.36f, 2.36f), ObjectHealth.ObjectType.other, Tuning.crate, BodyKind.Dynamic);

    /// <summary>
    /// Builds a breakable box with its view, health and pictures. `kind` lets a caller pass in its
    /// own `ObjectHealth` subclass, and `parent` replaces `p.Root` as the object it hangs under;
    /// the position is still taken from the entry in world units.
    /// </summary>
    private static ObjectHealth Obstacle(ArenaFile.Hazard h, Placing p, string art, Vector2 size,
        ObjectHealth.ObjectType type, HazardTuning.Obstacle tuning, BodyKind body, ObjectHealth? kind = null, SceneObject? parent = null)
    {
        // The entry's point is the foot of the obstacle, so the centre is lifted by half the
        // height: a crate 2.36 high at y = 3 has its centre at 4.18 and rests on 3.
        var thing = Thing(art, parent ?? p.Root, new(h.x, h.y + size.Y / 2), Layers.Obstacle, body);
        thing.Add(new BoxShape { Size = size, Friction = 0.6f });
        // Online the room's: the master decides its hits, and a crate or barrel that is pushed about follows the master's.
        var view = thing.Add(new NetworkView());
        // Kinematic glass and ice stay where they are put, so their view has no body to stream; a
        // dynamic one can be pushed and needs the synchroniser.
        if (body == BodyKind.Dynamic)
            view.Observed.Add(thing.Add(new BodySynchroniser()));
        // A health object passed in keeps the fields of its own subclass, such as a barrel's
        // damage, but its type, health, sprites and break effect are overwritten below. A caller
        // that wants another value for one of these must set it after this method returns.
        var health = kind ?? new ObjectHealth();
        (health.type, health.health, health.percentToCrack, health.isCustom) = (type, tuning.health, tuning.percentToCrack, true);
        var crack = Art.Get($"hazards/hazards#{art}-crack");
        (health.normalSprite, health.crackSprite) = (Art.Get($"hazards/hazards#{art}"), crack);
        health.rend = Picture(thing, art);
        health.rend.alternatives = [crack];
        health.breakEffect = Effects.Splinters;
        return thing.Add(health);
    }

    /// <summary>
    /// Shared by the barrel's box and by `Chain`, which works out from the height where the barrel
    /// hangs and where its hinge sits; a separate number in either place would pull the two apart.
    /// </summary>
    private static readonly Vector2 BarrelSize = new(1.7f, 2.3f);

    /// <summary>
    /// A property and not a static field, so that the art is looked up when a link is built and not
    /// when this class is first touched.
    /// </summary>
    private static Sprite LinkCrack => Art.Get("hazards/hazards#chain-link-crack");

    private static Sprite ButtonOn => Art.Get("hazards/hazards#button-on");

    /// <summary>A barrel stands under a parent of its own, which goes when the blast is over.</summary>
    private static void Barrel(ArenaFile.Hazard h, Placing p) => BarrelAt(h, p);

    private static BarrelHealth BarrelAt(ArenaFile.Hazard h, Placing p)
    {
        var tuning = Tuning.barrel;
        // `BarrelHealth.DisableGo` switches off the barrel's parent. Without a holder of its own
        // that parent would be `p.Root`, and one blast would take every hazard under it out of the
        // arena.
        var holder = new SceneObject("Barrel", p.Root);
        var barrel = new BarrelHealth { damage = tuning.damage, explosionTime = tuning.explosionTime };
        Obstacle(h, p, "barrel", BarrelSize, ObjectHealth.ObjectType.other, tuning, BodyKind.Dynamic, barrel, holder);
        // Has to come after `Obstacle`, which sets splinters as the break effect of whatever it
        // builds.
        barrel.breakEffect = Effects.Explosion;
        // `Explosion` reads only the centre and radius of this shape to find what it hits. The
        // wait before the blast is `BarrelHealth.FuseSeconds`, not a tuning number.
        barrel.explosionCol = Blast(barrel.Owner, tuning.radius);
        return barrel;
    }

    /// <summary>Length of a chain link from hinge to hinge, and its width, in world units.</summary>
    private const float LinkLength = 0.7f, LinkWidth = 0.4f;

    /// <summary>
    /// A barrel hung from (<c>x</c>, <c>y</c>) by a chain of <c>links</c>, swinging from the start. Shooting a link through
    /// drops the barrel with the links below it; shooting the barrel blasts it where it hangs. The links hang on the
    /// hazards' layer, so that the bots' path grid, which hears of obstacles, is not stirred by every swing.
    /// </summary>
    private static void Chain(ArenaFile.Hazard h, Placing p)
    {
        var tuning = Tuning.chain;
        var hook = Thing("ChainHook", p.Root, new(h.x, h.y), Layers.Default, null);
        Picture(hook, "chain-hook", order: 2);
        RigidBody? above = null;
        ChainHealth? upper = null;
        var top = new Vector2(h.x, h.y - 0.3f);
        // At least one link is built even if the entry asks for none or a negative count, so
        // `above` and `upper` are set once the loop ends.
        for (var i = 0; i < Math.Max(h.links, 1); i++)
        {
            // Links are laid from the top down, each centre half a link below its upper hinge.
            // With the hook at y = 10, `top` is 9.7, and three links have their centres at 9.35,
            // 8.65 and 7.95.
            var centre = top - new Vector2(0, (i + 0.5f) * LinkLength);
            var link = Thing("ChainLink", p.Root, centre, Layers.Hazard, BodyKind.Dynamic);
            var body = link.Get<RigidBody>()!;
            body.Mass = 0.3f;
            // The capsule is 0.1 longer than the distance between hinges, so neighbouring links
            // overlap a little and the chain shows no gaps.
            link.Add(new CapsuleShape { Size = new(LinkWidth, LinkLength + 0.1f), Friction = 0.4f });
            link.Add(new NetworkView()).Observed.Add(link.Add(new BodySynchroniser()));
            // The hinge sits at the link's upper end and ties it to the link before. The first
            // link has no body to connect to, since the hook is made without one.
            var joint = link.Add(new HingeJoint { Connected = above, Anchor = new(0, LinkLength / 2) });
            var health = link.Add(new ChainHealth
            {
                type = ObjectHealth.ObjectType.other,
                health = tuning.health,
                percentToCrack = tuning.percentToCrack,
                normalSprite = Art.Get("hazards/hazards#chain-link"),
                crackSprite = LinkCrack,
                breakEffect = Effects.WallSparks,
                upperJoint = joint,
            });
            // Alternating the drawing order puts every second link in front of its neighbours, as
            // in a real chain.
            health.rend = Picture(link, "chain-link", order: i % 2);
            health.rend.alternatives = [LinkCrack];
            // A hinge belongs to the link below it but is also the lower joint of the link above.
            // Breaking a link disables both, so it lets go of its neighbours on either side.
            upper?.lowerJoint = joint;
            (above, upper) = (body, health);
        }
        var bottom = top.Y - Math.Max(h.links, 1) * LinkLength;
        // `BarrelAt` expects the foot of the barrel, so its height is taken off the chain's end.
        // With the hook at 10 and three links, `bottom` is 7.6, the foot 5.3 and the centre 6.45;
        // the hinge, anchored 1.15 above the centre, lands back on 7.6.
        var barrel = BarrelAt(new() { x = h.x, y = bottom - BarrelSize.Y }, p);
        var hang = barrel.Owner.Add(new HingeJoint { Connected = above, Anchor = new(0, BarrelSize.Y / 2) });
        // The last link must know the barrel's hinge too, or shooting that link through would
        // leave the barrel tied to it.
        upper!.lowerJoint = hang;
        // The push goes to the barrel at the chain's end. `ChainImpulse` is given no body or
        // point, so on start it takes the barrel's own body and position.
        barrel.Owner.Add(new ChainImpulse { force = new(tuning.push, 0) });
    }

    /// <summary>
    /// The shape is created disabled, so that it is off until the explosion even where its owner
    /// receives it only after being added, as a barrel does.
    /// </summary>
    private static CircleShape Blast(SceneObject parent, float radius) =>
        new SceneObject("Blast", parent).Add(new CircleShape { Radius = radius, IsTrigger = true, Enabled = false });

    private static void SceneBomb(ArenaFile.Hazard h, Placing p)
    {
        // A delay of zero or less in the entry means that none was set, and the tuned fuse
        // applies.
        var bomb = BombObject(h.delay > 0 ? h.delay : Tuning.bomb.fuse);
        bomb.SetParent(p.Root);
        bomb.Transform.Position = new(h.x, h.y + 0.7f);
    }

    /// <summary>
    /// Builds a bomb without a view, so each client moves its own copy. `bodyImpact` is the effect
    /// that `Bomb` shows once for the blast itself, not one for each body hit.
    /// </summary>
    private static SceneObject BombObject(float fuse)
    {
        var tuning = Tuning.bomb;
        var root = new SceneObject("Bomb") { Layer = Layers.Hazard };
        root.Add(new RigidBody { Mass = 1, AngularDrag = 0.5f });
        root.Add(new CircleShape { Radius = 0.62f, Friction = 0.6f, Bounce = 0.3f });
        Picture(root, "bomb", new(0, 0.2f));
        var glow = Picture(root, "bomb", new(0, 0.2f), order: 1);
        glow.color = Color.Hex("#FF5A3C").WithAlpha(0.55f);
        glow.blend = Blend.Additive;
        glow.Owner.Add(new Blink { period = 0.2f });
        root.Add(new Bomb
        {
            timeBeforeTheExplosion = fuse,
            explosionTime = tuning.explosionTime,
            explosionCol = Blast(root, tuning.radius),
            effectsList = new() { damage = tuning.damage, deathForce = tuning.deathForce, bodyImpact = Effects.Explosion },
        });
        return root;
    }

    private static void Button(ArenaFile.Hazard h, Placing p)
    {
        var thing = Thing("Button", p.Root, new(h.x, h.y), Layers.Hazard, null);
        thing.Add(new BoxShape { Size = new(2.4f, 0.6f), Offset = new(0, 0.3f), IsTrigger = true });
        var picture = Picture(thing, "button-off");
        picture.alternatives = [ButtonOn];
        var button = thing.Add(new OnOffButton
        {
            onSprite = ButtonOn,
            offSprite = Art.Get("hazards/hazards#button-off"),
            rend = picture,
        });
        // A button without a name is still placed but cannot be looked up by name. A second button
        // with the same name replaces the first in the table.
        if (h.name.Length > 0)
            p.Buttons[h.name] = button;
    }

    private static void TurretAt(ArenaFile.Hazard h, Placing p)
    {
        var tuning = Tuning.turret;
        var root = Thing("Turret", p.Root, new(h.x, h.y), Layers.Default, null);
        Picture(root, "turret-base", order: 1);
        // Only the gun takes the entry's angle; the base stays upright. The muzzle is the gun's
        // child, so it turns along with it.
        var gun = new SceneObject("Gun", root) { Transform = { LocalPosition = new(0, 0.88f), LocalRotation = h.angle } };
        Picture(gun, "turret-gun");
        var muzzle = new SceneObject("Muzzle", gun) { Transform = { LocalPosition = new(0, 1.8f) } };
        var view = gun.Add(new NetworkView());
        // At set angles, key number i is reached at i times `keyInterval`. By default the keys 0,
        // 1, 0, -1, 0 fall at 0, 0.5, 1, 1.5 and 2 seconds, which with a `maxAngle` of 45 means 0,
        // 45, 0, -45 and 0 degrees. The sweep instead loops over four curve units, going to one
        // side, across to the other and back.
        var atKeys = h.type == TurretType.atKeys;
        view.Observed.Add(gun.Add(new Turret
        {
            type = h.type,
            buttons = p.Named(h),
            shootPoint = muzzle.Transform,
            shellPosition = gun.Transform,
            // Set angles are met at their own times, so the sweep reads the curve at its own pace.
            curve = atKeys
                ? new([.. tuning.keys.Select((value, i) => new CurveKey(i * tuning.keyInterval, value))])
                : new(new CurveKey(0, 0), new CurveKey(1, 1), new CurveKey(3, -1), new CurveKey(4, 0)) { Loops = true },
            maxAngle = tuning.maxAngle,
            curveSpeed = atKeys ? 1 : tuning.curveSpeed,
            curveDelay = tuning.curveDelay,
            bulletPrefab = TurretBullet,
            flash = Effects.MuzzleFlash(WeaponType.Pistol),
            shellPrefab = Effects.Shell,
            fireRate = tuning.fireRate,
            bulletSpeed = tuning.bulletSpeed,
        }));
    }

    private static SceneObject TurretShot()
    {
        var root = new SceneObject("TurretBullet") { Layer = Layers.TurretBullet };
        // Continuous collision matters at this speed: at the default 30 units per second a bullet
        // covers 0.5 units in a sixtieth of a second, more than its own width of 0.36, and could
        // otherwise skip through thin things.
        root.Add(new RigidBody { GravityScale = 0, Continuous = true, Mass = 0.05f, AngularDrag = 0, FreezeRotation = true });
        root.Add(new CircleShape { Radius = 0.18f, Friction = 0.2f });
        root.Add(new TrailRenderer
        {
            sprite = Art.Get("fx/effects#trail"),
            seconds = 0.08f,
            startWidth = 0.3f,
            endWidth = 0,
            startColor = Color.Hex("#FF5A3C"),
            endColor = Color.Hex("#FF5A3C").WithAlpha(0),
            sortingLayer = Projectiles.SortingLayer,
        });
        // The picture has an object of its own, so that its scale of 1.8 leaves the collision
        // circle on the root at its radius.
        new SceneObject("Picture", root) { Transform = { LocalScale = new(1.8f) } }
            .Add(new SpriteRenderer { sprite = Art.Get("fx/projectiles#bullet"), color = Color.Hex("#FF8A6B"), sortingLayer = Projectiles.SortingLayer });
        root.Add(new CollisionEffectsController
        {
            effectsList = new()
            {
                damage = Tuning.turret.damage,
                deathForce = 30,
                wallImpact = Effects.WallSparks,
                obstacleImpact = Effects.Splinters,
                bodyImpact = Effects.BodyHit,
                type = WeaponType.Pistol,
                damagebleType = DamagebleType.Turret,
            },
        });
        root.Add(new BulletDestroy { type = BulletDestroy.disableType.lifeTimeAndCollision, lifeTime = 2.5f, Order = 1 });
        return root;
    }

    private static void Laser(ArenaFile.Hazard h, Placing p)
    {
        var root = Thing("Laser", p.Root, new(h.x, h.y), Layers.Default, null);
        // The whole laser turns, unlike the turret, and the muzzle's offset of 0.7 then runs along
        // the turned axis.
        root.Transform.Rotation = h.angle;
        Picture(root, "laser", order: 1);
        var muzzle = new SceneObject("Muzzle", root) { Transform = { LocalPosition = new(0, 0.7f) } };
        root.Add(new NetworkView());
        root.Add(new LaserTurret
        {
            timeShooting = Tuning.laser.shooting,
            timeRest = Tuning.laser.rest,
            lineForce = Tuning.laser.push,
            bulletPrefab = LaserBeam,
            shootPoint = muzzle.Transform,
        });
    }

    private static SceneObject Beam()
    {
        var tuning = Tuning.laser;
        var root = new SceneObject("LaserBeam") { Layer = Layers.TurretBullet };
        root.Add(new RigidBody { Kind = BodyKind.Kinematic, GravityScale = 0 });
        root.Add(new EdgeShape { IsTrigger = true, Points = [Vector2.Zero, new(1, 0)] });
        var glow = new SceneObject("Glow", root).Add(new LineRenderer
        {
            sprite = Art.Get("fx/effects#beam"),
            startWidth = 1.1f,
            endWidth = 1.1f,
            startColor = Color.Hex("#FF2F62"),
            endColor = Color.Hex("#FF6F93"),
            blend = Blend.Additive,
            sortingLayer = Projectiles.SortingLayer,
        });
        root.Add(new CollisionEffectsController
        {
            damageCooldown = tuning.cooldown,
            effectsList = new()
            {
                damage = tuning.damage,
                deathForce = 35,
                wallImpact = Effects.LaserBurn,
                bodyImpact = Effects.LaserBurn,
                type = WeaponType.LaserGun,
                damagebleType = DamagebleType.Turret,
            },
        });
        // The mask decides what the beam can meet. `Layers.Hazard`, where chain links, bombs and
        // axe blades sit, is not among the layers named here. The body mask is read as the beam is
        // built, so the level settings must be in place by then.
        root.Add(new LaserLine
        {
            rayLenght = tuning.length,
            layersToHit = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Obstacle, Layers.Shield)
                | LevelSettings.Current.layerMask.bodyLayerMask,
            line = glow,
        });
        return root;
    }

    private static void Trampoline(ArenaFile.Hazard h, Placing p)
    {
        var thing = Thing("Trampoline", p.Root, new(h.x, h.y), Layers.Default, BodyKind.Static);
        // The solid part spans 0.5 to 1 above the entry's point. The pad's picture is centred at
        // the same 0.75 and is separate from the frame, so it can be moved without the collision
        // box.
        thing.Add(new BoxShape { Size = new(4, 0.5f), Offset = new(0, 0.75f), Friction = 0.2f });
        Picture(thing, "trampoline");
        var pad = Picture(thing, "trampoline-pad", new(0, 0.75f), order: 1);
        thing.Add(new TrampAnim { playerVel = Tuning.trampoline.playerVel, nonPlayerVel = Tuning.trampoline.nonPlayerVel, pad = pad.Transform });
    }

    private static SceneObject Slab(string name, ArenaFile.Hazard h, Placing p)
    {
        var width = h.width > 0 ? h.width : PlatformArtWidth;
        // The entry gives the top of the platform: a slab one unit high is centred half a unit
        // lower. `Platform` and `Slider` take the same 0.5 off their targets, and all three must
        // change together.
        var slab = Thing(name, p.Root, new(h.x, h.y - 0.5f), Layers.Ground, BodyKind.Kinematic);
        slab.Add(new BoxShape { Size = new(width, 1), Friction = 0.8f });
        // The box takes the width directly, while the picture is stretched from its natural 6
        // units: a width of 9 gives a scale of 1.5.
        Picture(slab, "platform").Transform.LocalScale = new(width / PlatformArtWidth, 1);
        return slab;
    }

    /// <summary>A platform that travels its route from its start, by the top of its middle.</summary>
    private static void Platform(ArenaFile.Hazard h, Placing p)
    {
        var slab = Slab("MovingPlatform", h, p);
        // Only the master moves it along its route; the others follow its body.
        slab.Add(new NetworkView()).Observed.Add(slab.Add(new BodySynchroniser()));
        // The waypoints hang under an object of their own and not under the slab, since as its
        // children they would travel along with it and never be reached.
        var route = new SceneObject("Route", p.Root);
        List<Transform> waypoints = [];
        // The start comes first in the route, so an entry with an empty path still has one
        // waypoint. Path points are world positions, not offsets from the start.
        foreach (var point in h.path.Prepend(new(h.x, h.y)))
            waypoints.Add(new SceneObject("Waypoint", route) { Transform = { Position = point - new Vector2(0, 0.5f) } }.Transform);
        route.Add(new NetworkView());
        RouteMover mover = h.runsOn ? new WayPointPhysicsMover { platform = slab.Get<RigidBody>()! } : new WaypointMover { platform = slab };
        (mover.myWaypoints, mover.mode, mover.buttons) = (waypoints, h.mode, p.Named(h));
        (mover.moveSpeed, mover.waitAtWaypointTime) = (Tuning.platform.speed, Tuning.platform.wait);
        route.Add(mover);
    }

    private static void Twister(ArenaFile.Hazard h, Placing p)
    {
        var slab = Slab("TwistingPlatform", h, p);
        // The sign picks the direction and the size the speed: -45 turns at 45 in the negative
        // direction. Zero counts as not set and gives 30.
        var speed = h.speed != 0 ? h.speed : 30;
        slab.Add(new TorsionPlatform
        {
            torsionSpeed = MathF.Abs(speed),
            torsionDirectionType = speed > 0 ? TorsionPlatform.TorsionDirection.positive : TorsionPlatform.TorsionDirection.negative,
        });
    }

    /// <summary>A platform that shuttles in a straight line between its start and <c>to</c>.</summary>
    private static void Slider(ArenaFile.Hazard h, Placing p)
    {
        var slab = Slab("SlidingPlatform", h, p);
        // The entry must have a `to`; without one this throws.
        var to = h.to!.Value;
        // Travel is along one axis, the one with the greater distance, and horizontal on a tie;
        // the other coordinate of `to` is ignored. From (0, 2) to (1, 8) the slab moves vertically
        // from 1.5 to 7.5, at plus the tuned speed going out and minus it coming back.
        var across = MathF.Abs(to.X - h.x) >= MathF.Abs(to.Y - h.y);
        var (from, end) = across ? (h.x, to.X) : (h.y - 0.5f, to.Y - 0.5f);
        var speed = MathF.Sign(end - from) * Tuning.platform.speed;
        slab.Add(new Mover
        {
            axis = across ? Mover.MoveAxis.hor : Mover.MoveAxis.vert,
            Speed = speed,
            backSpeed = -speed,
            stopAtPos = true,
            stopPoint = end,
            delay = h.delay,
        });
    }

    /// <summary>An axe hung from its pivot at (<c>x</c>, <c>y</c>), swinging and creeping lower.</summary>
    private static void Axe(ArenaFile.Hazard h, Placing p)
    {
        var tuning = Tuning.axe;
        var pivot = Thing("Axe", p.Root, new(h.x, h.y), Layers.Default, null);
        // The swing starts at the pivot's own point, so turning it carries the blade round on an
        // arc of radius 3.75. `AxeRotator` lowers the swing inside the pivot, and the picture and
        // blade go down with it.
        var swing = Thing("Swing", pivot, new(h.x, h.y), Layers.Hazard, BodyKind.Kinematic);
        Picture(swing, "axe", order: 2);
        var blade = new SceneObject("Blade", swing) { Layer = Layers.Hazard, Transform = { LocalPosition = new(0, -3.75f) } };
        blade.Add(new BoxShape { Size = new(3, 1.2f) });
        blade.Add(new NonBulletCon
        {
            damageCooldown = tuning.cooldown,
            nonBulletImpactForce = tuning.push,
            effectsList = new() { damage = tuning.damage, deathForce = 60, bodyImpact = Effects.BodyHit, damagebleType = DamagebleType.Traps, trapsType = TrapsType.Saw },
        });
        // The rotator's curve peaks at 1 and -1, and a drop needs an angle of 90 degrees or more,
        // so a tuned `angleMod` below 90 would leave the axe swinging at one height.
        pivot.Add(new NetworkView()).Observed.Add(pivot.Add(new AxeRotator
        {
            toRotate = swing.Transform,
            delay = h.delay,
            timeMod = tuning.timeMod,
            angleMod = tuning.angleMod,
            deltaY = tuning.deltaY,
            moveTimes = tuning.moveTimes,
        }));
    }

    private static void Acid(ArenaFile.Hazard h, Placing p)
    {
        var tuning = Tuning.acid;
        var width = h.width > 0 ? h.width : AcidArtWidth;
        var pool = Thing("AcidPool", p.Root, new(h.x, h.y), Layers.Hazard, BodyKind.Static);
        pool.Add(new BoxShape { Size = new(width, 1), Offset = new(0, 0.5f) });
        Picture(pool, "acid", order: 2).Transform.LocalScale = new(width / AcidArtWidth, 1);
        // Bubbles drift along the surface, so that the pool reads as liquid.
        var flow = Picture(pool, "acid-flow", order: 3);
        flow.Transform.LocalScale = new(width / AcidArtWidth, 1);
        flow.Owner.Add(new TextureOffset { speed = AcidFlowSpeed });
        // The burn reaches a little over the surface, so that a fighter standing in the pool keeps burning.
        new SceneObject("Surface", pool) { Layer = Layers.Hazard }
            .Add(new BoxShape { Size = new(width, 1), Offset = new(0, 1.1f), IsTrigger = true });
        pool.Add(new AcidBurn { damage = tuning.damage, interval = tuning.cooldown, push = tuning.push });
        // `AudioForAcidPool` looks for its source on its own owner and stays silent if there is
        // none, so both belong on the pool.
        pool.Add(new AudioSource());
        pool.Add(new AudioForAcidPool());
    }

    /// <summary>A portal standing on (<c>x</c>, <c>y</c>) that throws fighters out at <c>to</c>, toward the arena's middle.</summary>
    private static void Portal(ArenaFile.Hazard h, Placing p)
    {
        var to = h.to!.Value;
        var portal = Thing("Portal", p.Root, new(h.x, h.y + 2.3f), Layers.Teleport, null);
        portal.Add(new BoxShape { Size = new(1.6f, 4.4f), IsTrigger = true });
        var glow = Picture(portal, "portal");
        glow.Owner.Add(new Pulse());
        // The exit is lifted by the same 2.3 as the portal, so both entry points mean the foot. It
        // has no shape, so it is only a place to come out and not a way back.
        var exit = new SceneObject("Exit", p.Root) { Transform = { Position = new(to.X, to.Y + 2.3f) } };
        Picture(exit, "portal-out").Owner.Add(new Pulse());
        // The arena's middle is taken to be x = 0: an exit at -12 throws to the right, one at 12
        // to the left, and one at exactly 0 also to the left.
        portal.Add(new Skyboing
        {
            destinationPoint = exit.Transform,
            enteringDirectionType = to.X < 0 ? Skyboing.JumpDirection.Right : Skyboing.JumpDirection.Left,
            forceAmount = Tuning.portal.force,
            suckSteps = Tuning.portal.suckSteps,
        });
    }
}
