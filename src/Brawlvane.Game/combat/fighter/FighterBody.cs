using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Interfaces;
using Managers;
using Person.Helpers;

namespace Brawlvane.Combat;

/// <summary>
/// A jointed fighter body that stands, turns and falls apart by forces on its chest alone. The player's fighter and the
/// bot are its two drivers: one steers it by the controls, the other by its path follower.
/// </summary>
public abstract partial class FighterBody : Health, IAnimation, IBalance, IMove, Itrampoline
{
    public LegsAnimation legs = new();
    public IAnimationProperties iAnimation = new();
    public IBalanceProperties iBalance = new();
    public IMoveProperties iMove = new();
    public required GunPosition gunPos;

    public Transform? chestT;
    public Routine? jumpCo;
    public ChildCollision[] childCol = [];
    public bool touchGround;
    public bool touchSide;

    /// <summary>In a jump, a trampoline launch or a jet pack; blocks a new jump until the body lands.</summary>
    public bool jumping;
    public float groundHeight, diff, dist, pullM;
    public RayHit groundHit;

    /// <summary>Facing left.</summary>
    public bool flip;
    public bool canTramp = true;
    public HingeJoint[] joints = [];
    public bool isTeleporting;
    public bool isGravityBoost;
    public bool isDjetBoost;
    public Vector2 startScale = Vector2.One;
    public bool enableStop = true;
    public float stopTimer;
    public Dictionary<string, float> gravityHash = [];

    /// <summary>The head's picture, and the knocked-out face that it shows once the fighter is dead.</summary>
    public SpriteRenderer? face;
    public Sprite? knockedOutFace;

    public RigidBody ChestRB() => iBalance.chestRb!;

    public float HealthAmount() => health;

    /// <summary>Whether the body is being steered sideways this step; braking waits until it is not.</summary>
    protected abstract bool Steering { get; }

    /// <summary>The body runs its physics on this device: always offline, and on its owner online.</summary>
    protected bool Simulated => !Net.InRoom || netView is not { } view || view.IsMine;

    protected override void OnStart()
    {
        bodyRB = [.. Owner.GetAllInChildren<RigidBody>()];
        startScale = Transform.Scale;
        startHealth = health;
        legs.InitializeLegs();
        InitializeAnimation();
        SetBodyColliders();
        joints = [.. Owner.GetAllInChildren<HingeJoint>()];
        HashGravityes();
    }

    public void SetBodyColliders()
    {
        chestT = iBalance.chestRb?.Transform;
        childCol = [.. Owner.GetAllInChildren<ChildCollision>()];
    }

    public void HashGravityes()
    {
        foreach (var part in bodyRB)
            gravityHash[part.Owner.Name] = part.GravityScale;
    }

    /// <summary>A moving platform may carry the fighter; once let go, it keeps its own size.</summary>
    protected void RestoreScale()
    {
        if (Owner.Parent is null && Transform.Scale != startScale)
            Transform.LocalScale = startScale;
    }

    /// <summary>A punch landed: braking leaves the knock-back alone for a while.</summary>
    public void AfterPunch() => (stopTimer, enableStop) = (0, false);

    public void CharacterStopTimer()
    {
        if (enableStop)
            return;
        stopTimer += Time.StepLength;
        if (stopTimer > LevelSettings.Current.charStopTimer)
            (enableStop, stopTimer) = (true, 0);
    }

    public virtual void CharacterStop()
    {
        var chest = ChestRB();
        var vx = chest.Velocity.X;
        if (!alive || !enableStop || !iBalance.isGroundHit || Steering || vx == 0)
            return;
        var stop = iMove.stopVel;
        if (vx > 0)
            chest.Velocity = vx - stop < 0 ? Vector2.Zero : chest.Velocity with { X = vx - stop };
        else
            chest.Velocity = vx + stop > 0 ? Vector2.Zero : chest.Velocity with { X = vx + stop };
    }

    public void CheckForPlatform()
    {
        foreach (var sensor in childCol)
        {
            if (sensor.touchWalkable)
            {
                touchGround = true;
                if (jumpCo is not { IsRunning: true })
                    jumping = false;
                return;
            }
            touchGround = false;
        }
    }

    /// <summary>Pulls the chest back by one braking step a physics step while it is faster than the limit.</summary>
    public void ClampHorizontalVelocity()
    {
        var chest = ChestRB();
        var vx = chest.Velocity.X;
        if (vx < -iMove.maxVelX)
            chest.Velocity = chest.Velocity with { X = vx + iMove.stopVel };
        else if (vx > iMove.maxVelX)
            chest.Velocity = chest.Velocity with { X = vx - iMove.stopVel };
    }

    public abstract void SideMovement();

    public abstract void Jump(Vector2 direction);

    public IEnumerable<Wait> JumpTimer(Vector2 direction)
    {
        for (var time = 0f; time < 0.2f; time += Time.Delta)
        {
            jumping = true;
            yield return Wait.Frame;
        }
        jumpCo = null;
    }

    protected void PlayJumpSound() => AudioManager.PlayEffect(static files => files.jumpAudio);

    public bool CanTramp() => canTramp;

    public void SetTrampoline()
    {
        jumping = true;
        StartRoutine(TrampolineTimer());
    }

    private IEnumerable<Wait> TrampolineTimer()
    {
        canTramp = false;
        yield return Wait.Seconds(LevelSettings.Current.trampolineCooldown);
        canTramp = true;
        OnTrampolineCooled();
    }

    /// <summary>What the driver does once a trampoline may launch the body again.</summary>
    protected virtual void OnTrampolineCooled() { }

    public virtual void DjetPack()
    {
        (iBalance.checkGround, isDjetBoost, jumping, iBalance.dampenAngularForce) = (false, true, true, 250);
        foreach (var part in bodyRB)
            part.GravityScale = 0;
    }

    public virtual void DjetPackEnd()
    {
        (jumping, isDjetBoost, iBalance.checkGround, iBalance.dampenAngularForce) = (true, false, true, 0);
        foreach (var part in bodyRB)
            part.GravityScale = gravityHash.GetValueOrDefault(part.Owner.Name);
    }

    public void GravityPack() => (iBalance.checkGround, isGravityBoost) = (false, true);

    public void GravityPackEnd() => (iBalance.checkGround, isGravityBoost) = (true, false);
}
