using Brawlvane.Engine.Network;
using Brawlvane.Engine.Physics;
using Flopnik.HealthSystem;
using Flopnik.Targets;

namespace Brawlvane.Combat;

/// <summary>A fighter's aim and hands: holds a gun to the chest and hands, points it and lets it go.</summary>
public sealed class GunPosition : Component, INetObserved
{
    /// <summary>The aim; zero means not aiming.</summary>
    public Vector2 joystick;
    public Vector2 rawJoystick;
    public RigidBody? gunRB;
    public bool hasGun;
    public bool twoHands;
    public bool flip;
    public bool melee;
    public Target? user;
    public Health[]? otherTarget;
    public bool enableMelee = true;

    // TODO: holding, facing, aim assist, melee pose, drops, the hammer and the aim stream.
    public void GetGun(RigidBody gun) { }

    public void DropGun() { }

    public void DropGunOnPunch(bool release) { }

    public void BotJoystick(Vector2 normalizedDirection) => joystick = rawJoystick = normalizedDirection;

    public void SetOtherTarget() { }

    /// <summary>The aim streams from the fighter's owner to its copies.</summary>
    public void OnNetSerialize(NetStream stream) => stream.Sync(ref joystick);
}
