/*
 * Takes a gun into a fighter's hands, lets it go, and picks the opponent that the aim leans
 * toward. GetGun joins the gun by its own joint to the chest and by the hand joints to one or both
 * hands; DropGun and DropGunOnPunch undo that, and both end in SetAfterGunState. All of them share
 * gunRB, hasGun, twoHands and flip with the frame code, which turns and mirrors the held gun.
 * SetOtherTarget must have filled otherTarget before AimTarget and AimAssist can find anyone.
 */
using Brawlvane.Engine.Network;
using Brawlvane.Meta;
using Flopnik.HealthSystem;
using Managers;

namespace Brawlvane.Combat;

public sealed partial class GunPosition
{
    /// <summary>The tag of a gun held in both hands.</summary>
    public const string TwoHandGun = "twoHandGun";

    /// <summary>
    /// Takes the gun of that view; a view that is no gun, such as the other fighter's, is ignored, and so is a take that
    /// reaches a fighter who has fallen since.
    /// </summary>
    [RemoteCall(SentBy.Owner)]
    public void GetGun(int id)
    {
        if (IsRunning && NetworkView.Find(id)?.Owner is { } item && item.Get<GunController>() is not null && item.Get<RigidBody>() is { } gun)
            GetGun(gun);
    }

    /// <summary>Takes a gun, letting go of a held one first, and joins it to the chest and the hands.</summary>
    public void GetGun(RigidBody gun)
    {
        // This comes before gunRB is overwritten, because DropGun works on gunRB and would
        // otherwise let go of the new gun.
        if (hasGun)
            DropGun();
        if (melee)
            Owner.Get<MeleeCon>()?.StopMelee();
        gunRB = gun;
        if (gun.Owner.Get<Joint>() is { } chestJoint)
            chestJoint.Enabled = true;
        gun.GravityScale = 0;
        twoHands = gun.Owner.Tag == TwoHandGun;
        var faceLeft = Body?.flip ?? false;
        if (twoHands)
        {
            dJoint = gun.Owner.Get<DistanceJoint>();
            // A distance of 0 holds the gun right at its chest point. Resetting the anchor to the
            // right-facing position also clears any mirroring left from an earlier hold.
            if (dJoint is not null)
                (dJoint.Enabled, dJoint.Connected, dJoint.ConnectedAnchor, dJoint.Distance) = (true, chest, gunDefaultPosition, 0);
            SwitchHands(true, true, gun);
            // The hold is first set up facing right and then mirrored once if the body faces left:
            // an anchor of (0.5, 0.2) becomes (-0.5, 0.2) and a scale of 1 becomes -1. The flag
            // must end up matching, since SetGunHands mirrors only when flip differs from the
            // wanted side.
            flip = false;
            SetHandAnchors(false);
            if (faceLeft)
            {
                ChangeGunScalePos();
                SetHandAnchors(true);
            }
            flip = faceLeft;
            foreach (var arm in armsRB)
                arm?.GravityScale = 0;
        }
        else
        {
            oneHandGunSJ = gun.Owner.Get<SpringJoint>();
            if (oneHandGunSJ is not null)
                (oneHandGunSJ.Enabled, oneHandGunSJ.Connected, oneHandGunSJ.ConnectedAnchor, oneHandGunSJ.Distance) =
                    (true, chest, oneHandDefaultPos, 0);
            // Nothing is mirrored here, because OneHandGunControl sets the gun's scale and spring
            // anchor from flip and the aim on each frame of the hold.
            flip = faceLeft;
            SwitchHands(true, false, gun);
            leftArm?.ConnectedAnchor = default;
            // The elbow's limits stay off until SetAfterGunState turns them on again.
            if (HoldingElbow() is { } elbow)
                elbow.UseLimits = false;
            armsRB[0]?.GravityScale = 0;
            shootingArm?.GravityScale = 0;
        }
        if (gun.Owner.Get<GunController>() is { } controller)
            AimController.On(controller);
        PlayTakeSound();
        TakeGunStatistic();
        hasGun = true;
    }

    /// <summary>Lets the held gun fall with a push along the facing; the hands go back to hanging free.</summary>
    public void DropGun()
    {
        if (gunRB is { IsDestroyed: false } gun)
        {
            gun.Owner.Get<GunController>()?.SetAim(false);
            if (gun.Owner.Get<Joint>() is { } chestJoint)
                chestJoint.Enabled = false;
            // Undoes the mirroring, so that the next GetGun can again negate the scale from a
            // right-facing start.
            gun.Transform.LocalScale = Vector2.One;
            gun.Owner.SetParent(null);
            gun.GravityScale = FreeGunGravity;
            gun.AddImpulse(new(flip ? -DropImpulse : DropImpulse, 0));
        }
        gunRB = null;
        SetAfterGunState();
    }

    /// <summary>A punch knocked the gun out of the hands.</summary>
    [RemoteCall(SentBy.Master)]
    public void DropGunOnPunch(bool release)
    {
        // Unlike DropGun, this leaves the gun's further state to its controller, and it counts the
        // loss only if a gun was really held.
        if (gunRB is { IsDestroyed: false } gun)
        {
            if (gun.Owner.Get<Joint>() is { } chestJoint)
                chestJoint.Enabled = false;
            gun.Owner.Get<GunController>()?.SetAfterPunchState(release);
            gunRB = null;
            DropGunStatistic();
        }
        gunRB = null;
        SetAfterGunState();
    }

    /// <summary>
    /// Gives the arms their weight and the elbow its limits back, and frees both hands. It needs no
    /// gun, so it also serves when the held one is already destroyed; flip and twoHands keep their
    /// last values.
    /// </summary>
    public void SetAfterGunState()
    {
        hasGun = false;
        foreach (var arm in armsRB)
            arm?.GravityScale = defaultArmGravity;
        shootingArm?.GravityScale = defaultArmGravity;
        SwitchHands(false, false);
        if (HoldingElbow() is { } elbow)
            elbow.UseLimits = true;
    }

    /// <summary>
    /// Sets both aims alike, as the assist runs for players only. Zero stops the aiming.
    /// </summary>
    public void BotJoystick(Vector2 normalizedDirection) => joystick = rawJoystick = normalizedDirection;

    /// <summary>
    /// A player steered here gets the opponents from the referee. Bots and other clients' copies
    /// get only the local player, or an empty list when there is none.
    /// </summary>
    public void SetOtherTarget()
    {
        var mine = Owner.Get<Health>();
        var decides = type == CharacterType.Player && (!Net.InRoom || netView is { IsMine: true });
        otherTarget = decides
            ? mine?.GetHDM()?.FindOtherTarget()
            : Person.Player.LocalPlayerInstance?.Get<Health>() is { } local ? [local] : [];
        aimTransform = otherTarget is [var first, ..] ? first.Transform : null;
    }

    public static float SqrDist(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    /// <summary>The nearest living opponent, looked for on every third frame only.</summary>
    public Transform? AimTarget()
    {
        // Between scans the last choice is returned unchecked, so a caller must test whether it
        // has been destroyed.
        if (Time.FrameCount % 3 != 0 || otherTarget is null)
            return aimTransform;
        var here = Transform.Position;
        foreach (var other in otherTarget)
        {
            if (other.IsDestroyed || !other.alive)
                continue;
            // A missing or destroyed choice gives way to the first living opponent; after that
            // only a strictly nearer one replaces it. With the choice 3 away and another 2 away, 4
            // < 9 switches.
            if (aimTransform is not { IsDestroyed: false } chosen
                || SqrDist(here, other.Transform.Position) < SqrDist(here, chosen.Position))
                aimTransform = other.Transform;
        }
        return aimTransform;
    }

    /// <summary>Bends an aim that passes close by an opponent onto it.</summary>
    public void AimAssist()
    {
        if (otherTarget is null || joystick == default || gunRB is not { } gun || AimTarget() is not { IsDestroyed: false } t)
            return;
        var settings = LevelSettings.Current;
        var toTarget = t.Position - gun.Position;
        // The range is squared to match SqrDist: a distanceToCheck of 10 compares against 100. It
        // is measured from the fighter, but the angle from the gun.
        if (SqrDist(Transform.Position, t.Position) >= settings.distanceToCheck * settings.distanceToCheck)
            return;
        var angle = MathF.Abs(Maths.DeltaAngle(joystick.Angle(), toTarget.Angle()));
        // The bent aim has length 1 however lightly the stick was pushed. A zero toTarget is left
        // out because normalizing it would give NaN.
        if (angle < settings.assistAngle && toTarget != default)
            joystick = Vector2.Normalize(toTarget);
    }

    /// <summary>
    /// A hand switched off keeps its old connection, which does nothing while the joint is
    /// disabled.
    /// </summary>
    private void SwitchHands(bool left, bool right, RigidBody? gun = null)
    {
        if (leftArm is not null)
            (leftArm.Enabled, leftArm.Connected) = (left, left ? gun : leftArm.Connected);
        if (rightArm is not null)
            (rightArm.Enabled, rightArm.Connected) = (right, right ? gun : rightArm.Connected);
    }

    /// <summary>The elbow of the hand that holds a one-handed gun, which bends freely while it does.</summary>
    private HingeJoint? HoldingElbow() => leftArm?.Body is { } hand
        ? Owner.GetAllInChildren<HingeJoint>().FirstOrDefault(hinge => hinge.Connected == hand || hinge.Body == hand)
        : null;

    private static void PlayTakeSound()
    {
        if (AudioManager.instance is { IsDestroyed: false } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.takeGunAudio);
    }

    private void TakeGunStatistic()
    {
        // GetGun also runs on copies of other clients' fighters, so online only the owner's take
        // counts.
        var own = Net.InRoom ? netView is { IsMine: true } : type == CharacterType.Player;
        if (own && Owner.Get<Health>()?.GetHDM() is not { tutorial: true })
            BackendStats.instance?.IncrementLocalStat(StatName.takeGun, 1, true);
    }

    private void DropGunStatistic()
    {
        // Counts guns knocked from anyone but the local player.
        if (type == CharacterType.Bot || Person.Player.LocalPlayerInstance != Owner)
            LocalStatsData.Instance.AddLocalStat(LocalStat.koweapons);
    }
}
