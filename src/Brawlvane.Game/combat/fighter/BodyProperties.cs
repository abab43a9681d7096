using SpringChain;

namespace Brawlvane.Combat;

/// <summary>What a fighter mirrors when it turns, and the limits of its elbows and knees each way, in degrees.</summary>
public sealed class IAnimationProperties
{
    public SpriteRenderer[] spritesToFlip = [];

    /// <summary>Nodes whose x scale mirrors. Each entry also flips the spring bones' stiffness, so keep the count odd.</summary>
    public Transform[] transformToFlip = [];
    public SpringManager[] springManager = [];
    public HingeJoint[] elbowJoints = [];
    public HingeJoint[] kneeJoints = [];
    public float elbowNormalMin = -150, elbownNormalMax = 0, elbowFlipMin = 0, elbowFlipMax = 150;
    public float kneeNormalMin = 0, kneeNormalMax = 100, kneeFlipMin = -100, kneeFlipMax = 0;
}

/// <summary>How a fighter holds its height above the ground and stays upright.</summary>
public sealed class IBalanceProperties
{
    /// <summary>The chest, which takes every balance and movement force.</summary>
    public RigidBody? chestRb;

    /// <summary>The ground probe's length and the chest's height above the ground, in world units.</summary>
    public float desiredHeight = 4;

    /// <summary>The height-keeping impulse a second at full pull.</summary>
    public float pullUpForce = 600;

    /// <summary>Seconds of the chest's vertical speed that the height keeping looks ahead.</summary>
    public float leadTime = 0.12f;
    public bool isGroundHit;
    public bool maintainHeight = true;
    public bool checkGround = true;
    public bool keepUpRight = true;
    public float uprightForce = 5;

    /// <summary>How far above and below the chest the upright forces act, in world units.</summary>
    public float uprightOffset = 2;
    public float additionalUpwardForce;

    /// <summary>The share of its spin that the chest loses each second; the jet pack sets it.</summary>
    public float dampenAngularForce;
    public float midAirUpRightForce = 20;
    public float downUpRightForce = 40;
    public float standUpRightForce = 500;

    /// <summary>The leg springs' frequency while rising, and while falling or standing, in hertz.</summary>
    public float midAirSpringFreq = 1;
    public float downSpringFreq = 5;
}

/// <summary>How a fighter walks, brakes and jumps.</summary>
public sealed class IMoveProperties
{
    public SpringJoint[] legsSJ = [];

    /// <summary>The braking step, in world units a second taken off each physics step.</summary>
    public float stopVel = 0.3f;

    /// <summary>The walking force at a full stick.</summary>
    public float horSpeed = 60;

    /// <summary>The speed above which each step pulls back by one braking step.</summary>
    public float maxVelX = 10;

    /// <summary>The chest's upward speed at the start of a jump, and the scale of a wall jump's speed.</summary>
    public float jumpForce = 80;
    public float sideJumpVel = 45;
    public float y_directionCheck = 0.5f;
    public Vector2 directionNull;
}
