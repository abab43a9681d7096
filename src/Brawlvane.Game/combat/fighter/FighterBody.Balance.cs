namespace Brawlvane.Combat;

public abstract partial class FighterBody
{
    /// <summary>The chest's tilt past which a jumping body gives up balancing, as the z of its rotation's quaternion.</summary>
    private const float TippedOver = 0.5f;

    /// <summary>The height error at which the height keeping pulls with all its force, in world units.</summary>
    private const float FullPull = 0.3f;

    /// <summary>Probes for the ground below the chest, and pulls the chest toward its height above it.</summary>
    public void GetHeight()
    {
        if (!iBalance.checkGround)
        {
            iBalance.isGroundHit = false;
            return;
        }
        if (!alive)
            return;
        var chest = ChestRB();
        var ground = LevelSettings.Current.layerMask.walkableLayer;
        iBalance.isGroundHit = Sense.Ray(chest.Position, -Vector2.UnitY, iBalance.desiredHeight, ground, out groundHit,
            triggers: false);
        if (!iBalance.maintainHeight || !iBalance.isGroundHit)
            return;
        groundHeight = groundHit.Point.Y;
        diff = groundHeight + iBalance.desiredHeight - (chest.Position.Y + chest.Velocity.Y * iBalance.leadTime);
        dist = MathF.Abs(diff);
        pullM = Math.Clamp(dist / FullPull, 0, 1);
        var sign = diff >= 0 ? 1 : -1;
        chest.AddImpulse(new(0, sign * iBalance.pullUpForce * pullM * Time.StepLength));
    }

    /// <summary>Rights the chest with a pair of opposite forces above and below it.</summary>
    public void KeepUpRight()
    {
        if (!alive)
            return;
        var chest = ChestRB();
        if (iBalance.keepUpRight)
        {
            // The points are the chest's own, so a body stands as well far from the middle of the arena as at it.
            var top = chest.Transform.TransformPoint(new(0, iBalance.uprightOffset));
            var bottom = chest.Transform.TransformPoint(new(0, -iBalance.uprightOffset));
            chest.AddForce(new(0, iBalance.uprightForce + iBalance.additionalUpwardForce), top);
            chest.AddForce(new(0, -iBalance.uprightForce), bottom);
        }
        if (iBalance.dampenAngularForce > 0)
            chest.AngularVelocity *= Math.Clamp(1 - Time.StepLength * iBalance.dampenAngularForce, 0, 1);
    }

    /// <summary>Stiff and springy on the ground or falling, loose while rising through the air.</summary>
    public void MidAirBalance()
    {
        if (!alive)
            return;
        var rising = ChestRB().Velocity.Y > 0 && !iBalance.isGroundHit;
        iBalance.uprightForce = rising ? iBalance.midAirUpRightForce : iBalance.downUpRightForce;
        var frequency = rising ? iBalance.midAirSpringFreq : iBalance.downSpringFreq;
        foreach (var spring in iMove.legsSJ)
            spring.Frequency = frequency;
        if (iBalance.isGroundHit)
            iBalance.uprightForce = iBalance.standUpRightForce;
    }

    /// <summary>A body tipped far over in a jump goes limp until it gets up.</summary>
    public void MidAirRotationControl()
    {
        if (!alive || !iBalance.maintainHeight || !jumping)
            return;
        var z = MathF.Sin(float.DegreesToRadians(MathF.IEEERemainder(ChestRB().Rotation, 360)) / 2);
        if (z < -TippedOver || z > TippedOver)
            iBalance.maintainHeight = false;
    }

    public virtual void CharacterGetUp()
    {
        if (alive && Steering && !iBalance.maintainHeight && LiesOnSomething)
            GetUp();
    }

    /// <summary>
    /// A limp body lies where it can get up: on the ground, or on something lying there, such as a fallen opponent,
    /// where no sensor touches ground while the floor is right below the chest.
    /// </summary>
    protected bool LiesOnSomething => touchGround || iBalance.isGroundHit;

    protected void GetUp()
    {
        iBalance.maintainHeight = true;
        // Off the ground no sensor ends the jump, and a jumping body that lies tipped over would give up again.
        if (jumpCo is not { IsRunning: true })
            jumping = false;
    }
}
