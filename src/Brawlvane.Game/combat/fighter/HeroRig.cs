using Brawlvane.Engine.Network;
using Brawlvane.Progression;
using Flopnik.Targets;
using Managers;
using Person;
using Person.Helpers;
using SpringChain;

namespace Brawlvane.Combat;

/// <summary>
/// Builds a hero's fighter: a chest with a big head, two arms and two legs on hinges, the leg springs that keep it on its
/// feet, and the hero's skin with its headgear on spring bones. The chest is the root and stands about 4 above the feet.
/// </summary>
public static partial class HeroRig
{
    // Where the parts hang from, in the chest's space, and how long they are, in world units.
    private static readonly Vector2 Neck = new(0, 1.0f), FrontShoulder = new(0.5f, 0.62f), BackShoulder = new(-0.5f, 0.62f);
    private static readonly Vector2 FrontHip = new(0.26f, -0.9f), BackHip = new(-0.26f, -0.9f);
    private const float UpperArm = 0.95f, Forearm = 0.9f, Thigh = 1.4f, Shin = 1.4f, LimbWidth = 0.5f;
    private const float HeadRadius = 1.05f;

    // Masses: a heavy chest, so that a jump set on it carries the limbs along.
    private const float ChestMass = 4, HeadMass = 0.8f, LimbMass = 0.45f;

    /// <summary>The pull of gravity on the body, and on the arms, which hang a little looser.</summary>
    private const float BodyGravity = 7, ArmGravity = 5;

    /// <summary>The torso and head slide along walls and ceilings; only the feet grip.</summary>
    private const float Slippery = 0.1f;

    /// <summary>The share of its spin that the chest loses each second, so that the upright forces settle it.</summary>
    private const float ChestSpinDrag = 12;

    /// <summary>Walking speed, in world units a second: a wide arena in under 9 seconds.</summary>
    private const float TopSpeed = 12;

    /// <summary>The scale of a wall jump's speed, up and along the stick: over the fighter's own height.</summary>
    private const float WallJump = 85;

    /// <summary>
    /// The upright forces while standing. Gravity topples a leaning body on its feet with about 2000 world units of torque
    /// for each unit of the lean's sine, and these must beat it by a margin.
    /// </summary>
    private const float StandingUpright = 800;

    // Where guns are held, facing right: a two-handed gun's grip on the chest, a one-handed gun's rest and how far the aim
    // moves it, in the chest's space; the rear and fore grips in the gun's.
    private static readonly Vector2 TwoHandedGrip = new(0.8f, 0.1f), OneHandedRest = new(1.3f, 0.45f), OneHandedReach = new(1.6f, 1.3f);
    private static readonly Vector2 RearGrip = new(0, 0), ForeGrip = new(0.6f, 0);

    /// <summary>The torque that a hip and a knee hold against before they give.</summary>
    private const float HipHold = 400, KneeHold = 300;

    // Drawing order: the back limbs behind the chest, the front ones before it, the head over all.
    private const int BackOrder = 10, ChestOrder = 20, FrontOrder = 30, HeadOrder = 40;

    /// <summary>The far limbs are drawn a little darker, so that the body reads in depth.</summary>
    private static readonly Color BackShade = new(0.78f, 0.78f, 0.86f, 1);

    public static Template Template(HeroType hero) => new(hero.ToString(), () => Build(hero));

    /// <summary>A dormant fighter of <paramref name="hero"/>; place it by its chest and wake it.</summary>
    public static SceneObject Build(HeroType hero) =>
        Build(hero, static (input, gun) => new Player { inputManager = input, gunPos = gun });

    /// <summary>The same rig, driven by the body that <paramref name="driver"/> makes: the player's or the bot's.</summary>
    public static SceneObject Build(HeroType hero, Func<InputManager, GunPosition, FighterBody> driver)
    {
        var skin = HeroSkin.Of(hero);
        var chest = Part(null, hero.ToString(), default, skin, "chest", ChestOrder, ChestMass);
        chest.AngularDrag = ChestSpinDrag;
        chest.Owner.Add(new CapsuleShape { Size = new(1.45f, 2.2f), Offset = new(0, -0.05f), Friction = Slippery });
        var root = chest.Owner;
        root.Add(new NetworkView());
        root.Add(new Target { type = TargetType.Player });
        var input = root.Add(new InputManager());
        var gun = root.Add(new GunPosition
        {
            chest = chest,
            inputManager = input,
            gunDefaultPosition = TwoHandedGrip,
            oneHandDefaultPos = OneHandedRest,
            joystickMod = OneHandedReach,
            rightConnectedAnchor = RearGrip,
            leftConnectedAnchor = ForeGrip,
            defaultArmGravity = ArmGravity,
        });

        var head = Part(root, "Head", Neck, skin, "head", HeadOrder, HeadMass);
        head.Owner.Tag = JestraHammer.HeadTag;
        head.Owner.Add(new CircleShape { Radius = HeadRadius * 0.9f, Offset = new(0, HeadRadius * 0.85f), Friction = Slippery });
        Hinge(head, chest, default, (-25, 25));

        var (frontArm, frontElbow) = Arm(chest, "Front", FrontShoulder, skin, FrontOrder);
        var (backArm, backElbow) = Arm(chest, "Back", BackShoulder, skin, BackOrder);
        var (frontThigh, frontKnee, frontSpring) = Leg(chest, "Front", FrontHip, skin, FrontOrder);
        var (backThigh, backKnee, backSpring) = Leg(chest, "Back", BackHip, skin, BackOrder);

        var gear = Gear(head, skin);
        (gun.leftArm, gun.rightArm, gun.shootingArm) = (Hand(frontArm), Hand(backArm), frontArm);
        MeleeCon.Install(root, new(0, -Forearm));
        var player = root.Add(driver(input, gun));
        player.deathEffect = Effects.DeathOn(root);
        player.iBalance.chestRb = chest;
        (player.face, player.knockedOutFace) = (head.Owner.Get<SpriteRenderer>(), Art.Get($"heroes/{skin.sheet}#head-ko"));
        // The knocked-out face is made while the fighter stands, not in the frame of its fall.
        player.face?.alternatives = [player.knockedOutFace];
        player.iMove.legsSJ = [frontSpring, backSpring];
        player.iMove.maxVelX = TopSpeed;
        player.iMove.sideJumpVel = WallJump;
        player.iBalance.standUpRightForce = StandingUpright;
        player.legs.rightLeg = new() { rb = frontThigh, knee = frontThigh.Owner.FindChild("FrontKnee")!.Transform };
        player.legs.leftLeg = new() { rb = backThigh, knee = backThigh.Owner.FindChild("BackKnee")!.Transform, startTime = 0.5f };
        player.legs.braces = [.. new[] { frontThigh, backThigh }.SelectMany(t => t.Owner.Components.ToArray().OfType<HingeJoint>())];
        player.iAnimation.elbowJoints = [frontElbow, backElbow];
        player.iAnimation.kneeJoints = [frontKnee, backKnee];
        player.iAnimation.spritesToFlip = [.. root.Tree().Where(o => !o.IsUnder(gear.Owner)).Select(o => o.Get<SpriteRenderer>())
            .OfType<SpriteRenderer>()];
        player.iAnimation.transformToFlip = [gear.Owner.Transform];
        player.iAnimation.springManager = [gear];
        foreach (var back in root.Tree().Where(o => o.Name.StartsWith("Back", StringComparison.Ordinal)))
        {
            if (back.Get<SpriteRenderer>() is { } sprite)
                sprite.color = BackShade;
        }

        SpecialsCon.Install(root, gun, hero);
        if (hero == HeroType.Robot)
            root.Add(new DissectOnDeath());
        SetLayer(root, Layers.Body);
        player.OnValidate();
        return root;
    }

    /// <summary>The joint by which a hand holds a gun, off until it does.</summary>
    private static DistanceJoint Hand(RigidBody upperArm)
    {
        var fist = upperArm.Owner.Children[^1];
        return fist.Add(new DistanceJoint { Enabled = false, Anchor = new(0, -Forearm - 0.02f), Distance = 0 });
    }

    /// <summary>Puts every part of a fighter on one layer: its side of the fight.</summary>
    public static void SetLayer(SceneObject fighter, int layer)
    {
        foreach (var part in fighter.Tree())
            part.Layer = layer;
    }

    private static (RigidBody Upper, HingeJoint Elbow) Arm(RigidBody chest, string side, Vector2 shoulder, HeroSkin skin, int order)
    {
        var upper = Limb(chest.Owner, side + "Arm", shoulder, UpperArm, skin, "arm", order, ArmGravity);
        Hinge(upper, chest, default, null);
        var fist = Limb(upper.Owner, side + "Fist", new(0, -UpperArm), Forearm, skin, "fist", order + 1, ArmGravity);
        var elbow = Hinge(upper, fist, new(0, -UpperArm), (-150, 0));
        return (upper, elbow);
    }

    private static (RigidBody Thigh, HingeJoint Knee, SpringJoint Spring) Leg(RigidBody chest, string side, Vector2 hip,
        HeroSkin skin, int order)
    {
        var thigh = Limb(chest.Owner, side + "Thigh", hip, Thigh, skin, "thigh", order, BodyGravity);
        Stiffen(Hinge(thigh, chest, default, (-70, 70)), HipHold);
        new SceneObject(side + "Knee", thigh.Owner) { Transform = { LocalPosition = new(0, -Thigh) } };
        var shin = Limb(thigh.Owner, side + "Shin", new(0, -Thigh), Shin, skin, "shin", order + 1, BodyGravity);
        shin.Owner.Get<CapsuleShape>()!.Friction = 0.6f;
        var knee = Stiffen(Hinge(thigh, shin, new(0, -Thigh), (0, 100)), KneeHold);
        var foot = new Vector2(0, -Shin);
        var spring = shin.Owner.Add(new SpringJoint
        {
            Connected = chest,
            Anchor = foot,
            ConnectedAnchor = hip with { Y = hip.Y - Thigh - Shin },
            Distance = 0,
            Frequency = 5,
            Damping = 0.7f,
        });
        return (thigh, knee, spring);
    }

    private static RigidBody Limb(SceneObject parent, string name, Vector2 at, float length, HeroSkin skin, string picture,
        int order, float gravity)
    {
        var limb = Part(parent, name, at, skin, picture, order, LimbMass);
        limb.GravityScale = gravity;
        limb.Owner.Add(new CapsuleShape { Size = new(LimbWidth, length + LimbWidth), Offset = new(0, -length / 2), Friction = 0.2f });
        return limb;
    }

    /// <summary>Gives a hinge a motor that holds still, so that it bends only under more than this torque: a leg that bears
    /// the body's weight when the height keeping rests.</summary>
    private static HingeJoint Stiffen(HingeJoint hinge, float torque)
    {
        (hinge.UseMotor, hinge.MotorSpeed, hinge.MotorTorque) = (true, 0, torque);
        return hinge;
    }

    /// <summary>A hinge on <paramref name="own"/>'s object that turns it against <paramref name="other"/>.</summary>
    private static HingeJoint Hinge(RigidBody own, RigidBody other, Vector2 anchor, (float Min, float Max)? limits)
    {
        var hinge = own.Owner.Add(new HingeJoint { Connected = other, Anchor = anchor });
        if (limits is { } l)
            hinge.SetLimits(l.Min, l.Max);
        return hinge;
    }

    private static RigidBody Part(SceneObject? parent, string name, Vector2 at, HeroSkin skin, string picture, int order,
        float mass)
    {
        var part = new SceneObject(name, parent) { Transform = { LocalPosition = at } };
        part.Add(new SpriteRenderer { sprite = Art.Get($"heroes/{skin.sheet}#{picture}"), sortingOrder = order });
        part.Add(new ChildCollision());
        part.Add(new BodySynchroniser());
        return part.Add(new RigidBody { Mass = mass, GravityScale = BodyGravity });
    }
}
