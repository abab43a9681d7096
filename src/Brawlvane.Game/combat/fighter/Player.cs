using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Brawlvane.Progression;
using Flopnik.Targets;
using Managers;

namespace Person;

/// <summary>A user's fighter: a jointed body steered only by forces on its chest.</summary>
public partial class Player : FighterBody
{
    private static readonly RunLocal<SceneObject> localPlayer = new();

    /// <summary>Seconds during which a second wall jump is refused.</summary>
    private const float SideJumpPause = 0.15f;

    /// <summary>The fighter controlled on this device.</summary>
    public static SceneObject? LocalPlayerInstance
    {
        get => localPlayer.Value;
        set => localPlayer.Value = value;
    }

    public required InputManager inputManager;
    public Routine? sideJumpCo;
    public bool noSideJump;
    public bool leftPressed, rightPressed;

    /// <summary>A jump asked for and not yet used: a wall jump or the next jump off the ground takes it.</summary>
    public bool jumpPressed;

    /// <summary>The stick's sideways push this frame, -1 to 1.</summary>
    public float horizontal;

    protected override bool Steering => leftPressed || rightPressed;

    protected override void OnCreate()
    {
        netView = Owner.Get<NetworkView>();
        MultiplayerSetup();
        var own = Net.InRoom ? netView is { IsMine: true } : Owner.Get<Target>() is not { type: TargetType.Bot };
        if (!own)
            return;
        if (!Net.InRoom)
            LocalPlayerInstance = Owner;
        Scenes.Find<CameraGroupSetup>()?.SetCameraPosition(Transform);
    }

    protected override void OnStart()
    {
        pl = this;
        base.OnStart();
        if (Net.InRoom)
            MpHudLayerSetup();
        else if (current is { } me)
            GetHDM()?.SetPlayerUI(me);
    }

    /// <summary>
    /// Online, the master's fighter takes the body layer and the other client's the enemy layer, the same on both clients.
    /// As offline, each player sees their own fighter in the left bar and the opponent in the first right one, with the
    /// round wins of each and the hero's face.
    /// </summary>
    private void MpHudLayerSetup()
    {
        var owner = netView?.OwnerActor ?? 0;
        HeroRig.SetLayer(Owner, owner == 1 ? Layers.Body : Layers.EnemyBody);
        if (GetHDM() is not { } referee || current is not { } me)
            return;
        if (UIImage is null && AvatarManager.StringToCharacterType(Owner.Name) is var hero and not HeroType.None)
            UIImage = HeroRig.Picture(hero, HeroPicture.Avatar);
        var bar = netView is { IsMine: true } ? referee.leftHealth : referee.rightHealths.FirstOrDefault();
        if (bar is null)
            return;
        if (netView is { IsMine: true })
            referee.currentPlayerTarg = me;
        referee.SetHealthProperties(bar, new HealthStruct(), me);
        var won = PlayerGlobalSettings.Instance.matchData.GetValueOrDefault(owner) > 0;
        bar.win1Icon.Sprite = (won ? referee.winImage : referee.notWinImage) ?? bar.win1Icon.Sprite;
        bar.EnableImages();
    }

    /// <summary>Online, the body streams through its parts' synchronisers and its aim; offline they stand idle.</summary>
    private void MultiplayerSetup()
    {
        var synchronisers = Owner.GetAllInChildren<BodySynchroniser>(includeInactive: true);
        if (Net.InRoom && netView is not null)
        {
            netView.Observed.Clear();
            netView.Observed.AddRange(synchronisers);
            if (Owner.Get<GunPosition>() is { } aim)
                netView.Observed.Add(aim);
            if (netView.IsMine)
                LocalPlayerInstance = Owner;
            return;
        }
        foreach (var synchroniser in synchronisers)
            synchroniser.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!isDjetBoost)
            iBalance.keepUpRight = iBalance.maintainHeight;
        RestoreScale();
        MidAirBalance();
        MidAirRotationControl();
        if (Simulated)
            InputHandler();
    }

    protected override void OnPhysicsStep()
    {
        if (!Simulated)
            return;
        WalkAnimationHandler();
        GetHeight();
        legs.Brace(alive && !Steering && iBalance.isGroundHit);
        KeepUpRight();
        CharacterStopTimer();
        CharacterStop();
        SideMovement();
        SideCheckJump();
        CharacterGetUp();
        Jump(iMove.directionNull);
        CheckForPlatform();
        if (alive)
            ClampHorizontalVelocity();
    }

    /// <summary>Reads the controls. A fighter whose controls are switched off keeps whatever it was last told.</summary>
    public void InputHandler()
    {
        if (!alive)
        {
            (leftPressed, rightPressed, jumpPressed, horizontal) = (false, false, false, 0);
            return;
        }
        if (inputManager.Enabled)
        {
            inputManager.MoveToTheLeft(out leftPressed);
            inputManager.MoveToTheRight(out rightPressed);
            if (inputManager.Jump())
                jumpPressed = true;
            horizontal = inputManager.GetHorizontalMovement();
        }
        if (leftPressed && !Mirrored)
            Turn(left: true);
        else if (rightPressed && Mirrored)
            Turn(left: false);
        LimitsSwitcher();
    }

    /// <summary>Steers the body as the controls would: for lessons, scripts and tests, with the controls switched off.</summary>
    public void Steer(float stick, bool jump = false)
    {
        (horizontal, leftPressed, rightPressed) = (stick, stick < 0, stick > 0);
        jumpPressed |= jump;
    }

    private void Turn(bool left)
    {
        if (Net.InRoom && netView is not null)
            netView.Call(left ? nameof(MoveToTheLeft) : nameof(MoveToTheRight));
        else if (left)
            MoveToTheLeft();
        else
            MoveToTheRight();
    }

    [RemoteCall(SentBy.Owner)]
    public override void MoveToTheLeft() => base.MoveToTheLeft();

    [RemoteCall(SentBy.Owner)]
    public override void MoveToTheRight() => base.MoveToTheRight();

    public override void LimitsSwitcher()
    {
        if (!alive || iAnimation.elbowJoints is not [var first, ..])
            return;
        bool? wanted = gunPos.hasGun && gunPos.twoHands && first.UseLimits ? false
            : !gunPos.hasGun && !first.UseLimits ? true
            : null;
        if (wanted is not { } b)
            return;
        if (Net.InRoom && netView is not null)
            netView.Call(nameof(UseLimits), b);
        else
            UseLimits(b);
    }

    [RemoteCall(SentBy.Owner)]
    public override void UseLimits(bool b) => base.UseLimits(b);

    public void WalkAnimationHandler()
    {
        if (Steering && iBalance.isGroundHit)
            MoveLegs();
    }

    public override void SideMovement()
    {
        if (!alive)
            return;
        var chest = ChestRB();
        if (isDjetBoost || isGravityBoost)
        {
            var stick = inputManager.GetJoystickMovement();
            chest.AddForce(stick * iMove.horSpeed);
            if (isDjetBoost && stick == Vector2.Zero)
                chest.Velocity = Vector2.Zero;
        }
        else if (Steering)
            chest.AddForce(new(horizontal * iMove.horSpeed, 0));
    }

    /// <summary>Pressing jump against the side of a platform throws the body up and away from it.</summary>
    public void SideCheckJump()
    {
        Person.Helpers.ChildCollision? side = null;
        foreach (var sensor in childCol)
        {
            if (sensor.touchSide)
            {
                side = sensor;
                break;
            }
            touchSide = false;
        }
        if (side is null)
            return;
        touchSide = true;
        if (!jumpPressed || !alive || noSideJump)
            return;
        // Away from the side whichever way the stick points, or a player who pushes into a wall and keeps jumping would
        // climb it, and out of the arena.
        var away = MathF.Abs(side.awayFromSide.X) > 0.5f ? MathF.Sign(side.awayFromSide.X) : horizontal;
        ChestRB().Velocity = new Vector2(away, 1) * iMove.sideJumpVel;
        PlayJumpSound();
        (jumpPressed, jumping) = (false, true);
        StopRoutine(sideJumpCo);
        sideJumpCo = StartRoutine(SideJumpTimer());
    }

    private IEnumerable<Wait> SideJumpTimer()
    {
        for (var time = 0f; time < SideJumpPause; time += Time.Delta)
        {
            noSideJump = true;
            yield return Wait.Frame;
        }
        (noSideJump, sideJumpCo) = (false, null);
    }

    public override void Jump(Vector2 direction)
    {
        if (!jumpPressed || !alive || touchSide)
            return;
        if (!jumping)
        {
            PlayJumpSound();
            var chest = ChestRB();
            chest.Velocity = chest.Velocity with { Y = iMove.jumpForce };
            jumping = true;
            StopRoutine(jumpCo);
            jumpCo = StartRoutine(JumpTimer(direction));
        }
        jumpPressed = false;
    }

    protected override void OnDeath() => inputManager.Enabled = false;
}
