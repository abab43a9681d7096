using ArtificialIntelligence;
using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Combat;

/// <summary>A fighter's aim and hands: holds a gun to the chest and hands, points it and lets it go.</summary>
public sealed partial class GunPosition : Component, INetObserved
{
    /// <summary>Aim past this share of a full stick sideways turns the hands to that side.</summary>
    private const float TurnAim = 0.3f;

    /// <summary>The push on a dropped gun along the facing, and its gravity once free.</summary>
    private const float DropImpulse = 10, FreeGunGravity = 3;

    /// <summary>Where a two-handed gun's rear and fore grips are, in the gun's space, facing right.</summary>
    public Vector2 rightConnectedAnchor, leftConnectedAnchor;

    /// <summary>Where a two-handed gun is held on the chest, in the chest's space, facing right.</summary>
    public Vector2 gunDefaultPosition;
    public DistanceJoint? dJoint;

    /// <summary>Where a one-handed gun rests on the chest, and how far the aim moves it on each axis.</summary>
    public Vector2 oneHandDefaultPos;
    public Vector2 joystickMod = Vector2.One;
    public SpringJoint? oneHandGunSJ;

    /// <summary>The upper arm of the hand that holds a one-handed gun.</summary>
    public RigidBody? shootingArm;
    public CharacterType type;
    public InputManager? inputManager;
    public RigidBody? chest;
    public float defaultArmGravity = 3;

    /// <summary>The hands' joints to a held gun. The left hand holds a one-handed gun.</summary>
    public DistanceJoint? leftArm, rightArm;
    public RigidBody? gunRB;
    public RigidBody?[] armsRB = [null, null];
    public Person.Player? player;
    public Bot? bot;

    /// <summary>The hands and the gun are set for facing left.</summary>
    public bool flip;
    public bool twoHands;
    public bool hasGun;

    /// <summary>The aim; zero means not aiming.</summary>
    public Vector2 joystick;

    /// <summary>The aim before the aim assist bent it.</summary>
    public Vector2 rawJoystick;
    public Target? user;
    public NetworkView? netView;
    public bool melee;
    public Health[]? otherTarget;

    /// <summary>The hero's special, copied here for the fist and the hammer.</summary>
    public SpecialType specialType;
    public Transform? aimTransform;
    public bool enableMelee = true;

    private FighterBody? Body => type == CharacterType.Bot ? bot : player;

    private bool Decides => !Net.InRoom || netView is not { } view || view.IsMine;

    protected override void OnStart()
    {
        if (type == CharacterType.Bot)
            bot = Owner.Get<Bot>();
        else
            player = Owner.Get<Person.Player>();
        netView = Owner.Get<NetworkView>();
        user = Owner.Get<Target>();
        armsRB = [leftArm?.Body, rightArm?.Body];
        if (!hasGun)
            SwitchHands(false, false);
    }

    protected override void OnFrame()
    {
        if (Decides)
        {
            if (type == CharacterType.Player && inputManager is not null)
                joystick = rawJoystick = inputManager.GunJoystick();
            MeleeCheck();
            FaceHands();
        }
        else
        {
            FollowStreamedAim();
        }
        if (!hasGun || gunRB is not { IsDestroyed: false } gun)
            return;
        if (type == CharacterType.Player)
            AimAssist();
        if (!twoHands)
            OneHandGunControl();
        var mirrored = gun.Transform.LocalScale.X < 0;
        var aim = joystick == default ? (mirrored ? -Vector2.UnitX : Vector2.UnitX) : joystick;
        gun.Transform.Rotation = (mirrored ? -aim : aim).Angle();
    }

    /// <summary>The hands follow the aim to either side, and the body's facing when the aim lets go.</summary>
    private void FaceHands()
    {
        var faceLeft = Body?.flip ?? flip;
        bool? left = joystick.X < -TurnAim && !flip ? true
            : joystick.X > TurnAim && flip ? false
            : joystick == default && faceLeft != flip ? faceLeft
            : null;
        if (left is not { } toLeft)
            return;
        var method = toLeft ? nameof(SetFlippedGunHands) : nameof(SetNormalGunHands);
        if (Net.InRoom && netView is not null)
            netView.Call(method);
        else if (toLeft)
            SetFlippedGunHands();
        else
            SetNormalGunHands();
    }

    [RemoteCall(SentBy.Owner)]
    public void SetNormalGunHands() => SetGunHands(left: false);

    [RemoteCall(SentBy.Owner)]
    public void SetFlippedGunHands() => SetGunHands(left: true);

    private void SetGunHands(bool left)
    {
        if (Body is { } body)
        {
            var a = body.iAnimation;
            body.ChangeJointLimit(a.elbowJoints, left ? a.elbowFlipMin : a.elbowNormalMin, left ? a.elbowFlipMax : a.elbownNormalMax);
        }
        if (hasGun && twoHands && flip != left)
        {
            ChangeGunScalePos();
            SetHandAnchors(left);
        }
        if (melee && Owner.Get<MeleeCon>() is { } fists)
        {
            if (left)
                fists.SetFlippedJoints();
            else
                fists.SetNormalJoints();
        }
        flip = left;
    }

    /// <summary>Mirrors a two-handed gun and moves it to the chest's other side.</summary>
    public void ChangeGunScalePos()
    {
        if (gunRB is not { } gun)
            return;
        gun.Transform.LocalScale = gun.Transform.LocalScale with { X = -gun.Transform.LocalScale.X };
        if (dJoint is not null)
            dJoint.ConnectedAnchor = dJoint.ConnectedAnchor with { X = -dJoint.ConnectedAnchor.X };
    }

    private void SetHandAnchors(bool left)
    {
        if (leftArm is not null)
            leftArm.ConnectedAnchor = left ? rightConnectedAnchor : leftConnectedAnchor;
        if (rightArm is not null)
            rightArm.ConnectedAnchor = left ? leftConnectedAnchor : rightConnectedAnchor;
    }

    /// <summary>A one-handed gun turns to the side it points at and floats around the chest along the aim.</summary>
    public void OneHandGunControl()
    {
        if (gunRB is not { } gun || oneHandGunSJ is null)
            return;
        var scale = gun.Transform.LocalScale;
        if (joystick.X < -TurnAim || flip)
        {
            if (scale.X != -1)
                gun.Transform.LocalScale = scale with { X = -1 };
        }
        else if (scale.X != 1)
            gun.Transform.LocalScale = scale with { X = 1 };
        oneHandGunSJ.ConnectedAnchor = joystick != default
            ? new(joystick.X * joystickMod.X, oneHandDefaultPos.Y + joystick.Y * joystickMod.Y)
            : new(flip ? -oneHandDefaultPos.X : oneHandDefaultPos.X, oneHandDefaultPos.Y);
    }

    /// <summary>A gun in hand ends melee; the fists' own controller puts them up and down by the aim.</summary>
    private void MeleeCheck()
    {
        if (hasGun)
            melee = false;
    }

    /// <summary>The aim streams from the fighter's owner to its copies, which turn to it smoothly.</summary>
    public void OnNetSerialize(NetStream stream)
    {
        if (stream.IsWriting)
        {
            stream.Sync(ref joystick);
            return;
        }
        stream.Sync(ref streamedAim);
        // A stick reaches no further than its rim; a longer aim would hang a one-handed gun far off the body.
        if (streamedAim.LengthSquared() > 1)
            streamedAim = Vector2.Normalize(streamedAim);
        // Raising or dropping the aim is no turn to smooth.
        if (joystick == default || streamedAim == default)
            joystick = streamedAim;
    }

    /// <summary>A copy's aim closes this share of the way to its owner's in a second.</summary>
    private const float AimFollowing = 20;
    private Vector2 streamedAim;

    private void FollowStreamedAim()
    {
        if (joystick != default && streamedAim != default)
            joystick = Vector2.Lerp(joystick, streamedAim, Maths.Clamp01(Time.Delta * AimFollowing));
    }
}

/// <summary>Who steers a fighter's aim.</summary>
public enum CharacterType
{
    Player = 0,
    Bot = 1,
}
