using ArtificialIntelligence.Commands;
using ArtificialIntelligence.Events;
using Brawlvane.Bots;
using Brawlvane.Combat;

namespace ArtificialIntelligence;

/// <summary>
/// The body of a computer-controlled fighter, the player fighter's twin: the same rig and balance, steered by its path
/// follower instead of the controls. It plays only offline.
/// </summary>
public partial class Bot : FighterBody
{
    /// <summary>The path follower drives the body.</summary>
    public bool isWalking;

    /// <summary>The last walk went to the right.</summary>
    public bool isPositiveMovement;

    public required TargetingSystem targeting;
    public required MainCommander commander;
    public required FieldOfView sight;
    public required RaycastObjects raycastObjects;
    public Grid? grid;
    public BotDebug botDebug = new();

    protected override bool Steering => isWalking;

    public bool IsBotHasGun() => gunPos.hasGun;

    public bool IsBotJumping() => jumping;

    public bool IsPathFollow() => followingPath;

    protected override void OnStart()
    {
        bot = this;
        base.OnStart();
        if (Owner.GetInChildren<Mark>(includeInactive: true) is { } mark)
            mark.Owner.Active = false;
        if (current is { } me)
            GetHDM()?.SetBotUI(me);
        grid = Scenes.Find<Grid>();
        EventManager.onTargetGetGunEvent += Gun;
        EventManager.onRaisedBoostEvent += Boost;
        EventManager.onRaisedShieldEvent += Shield;
        EventManager.onRaisedFirstAidEvent += FirstAidKit;
    }

    protected override void OnDestroy()
    {
        EventManager.onTargetGetGunEvent -= Gun;
        EventManager.onRaisedBoostEvent -= Boost;
        EventManager.onRaisedShieldEvent -= Shield;
        EventManager.onRaisedFirstAidEvent -= FirstAidKit;
    }

    protected override void OnFrame()
    {
        RestoreScale();
        iBalance.keepUpRight = iBalance.maintainHeight;
        MidAirBalance();
        MidAirRotationControl();
    }

    protected override void OnPhysicsStep()
    {
        GetHeight();
        legs.Brace(alive && !Steering && iBalance.isGroundHit);
        KeepUpRight();
        CharacterStopTimer();
        CharacterStop();
        CharacterGetUp();
        CheckForPlatform();
        ClampSpeed();
        // A bot that has arrived still fights: it shoots or punches from where it stands until the next route.
        if (!followingPath)
            Attack();
    }

    /// <summary>A bot gets up as soon as it lies on something, walking or not.</summary>
    public override void CharacterGetUp()
    {
        if (alive && !iBalance.maintainHeight && LiesOnSomething)
            GetUp();
    }

    /// <summary>A hard limit, also on a corpse: a jump sets the walking force as its speed and this cuts it at once.</summary>
    public void ClampSpeed()
    {
        var chest = ChestRB();
        var vx = Math.Clamp(chest.Velocity.X, -iMove.maxVelX, iMove.maxVelX);
        if (vx != chest.Velocity.X)
            chest.Velocity = chest.Velocity with { X = vx };
    }

    public override void MoveToTheLeft()
    {
        if (alive)
            base.MoveToTheLeft();
    }

    public override void MoveToTheRight()
    {
        if (alive)
            base.MoveToTheRight();
    }

    /// <summary>The path follower walks the body: legs on the ground, facing the way it goes.</summary>
    public void WalkAnimationHandler(Vector2 dir)
    {
        if (!alive)
            return;
        isWalking = true;
        isPositiveMovement = dir.X > 0;
        if (iBalance.isGroundHit)
            MoveLegs();
        if (isPositiveMovement && Mirrored)
            MoveToTheRight();
        else if (!isPositiveMovement && !Mirrored)
            MoveToTheLeft();
        LimitsSwitcher();
    }

    /// <summary>A bot has no wall jump.</summary>
    public override void SideMovement() { }

    /// <summary>Leaps along <paramref name="direction"/>'s side; a leap already under way is left alone, sound and all.</summary>
    public override void Jump(Vector2 direction)
    {
        if (!alive || jumpCo is { IsRunning: true })
            return;
        PlayJumpSound();
        jumpCo = StartRoutine(Leap(direction));
    }

    private IEnumerable<Wait> Leap(Vector2 direction)
    {
        ChestRB().Velocity = new(direction.X * iMove.horSpeed, iMove.jumpForce);
        for (var time = 0f; time < 0.2f; time += Time.StepLength)
        {
            jumping = true;
            yield return Wait.PhysicsStep;
        }
        jumpCo = null;
    }

    /// <summary>A corpse takes no jet pack: the boost calls this every step while it runs, and would float the body off.</summary>
    public override void DjetPack()
    {
        if (alive)
            base.DjetPack();
    }

    /// <summary>A bot lands from a jet pack or a trampoline as from a leap, free to leap again at once.</summary>
    public override void DjetPackEnd()
    {
        base.DjetPackEnd();
        jumping = false;
    }

    protected override void OnTrampolineCooled() => jumping = false;

    /// <summary>
    /// Death stops every routine of the body at once: the leap, the path, the aim and the portal. The picture for the
    /// results is asked for by the fight manager, as for every fighter's fall.
    /// </summary>
    protected override void OnDeath()
    {
        StopAllRoutines();
        (isWalking, followingPath) = (false, false);
    }

    /// <summary>Debug drawing switches of the bot's path and messages.</summary>
    public sealed class BotDebug
    {
        public bool showPathGizmos;
        public bool showDebugMessages;
    }
}
