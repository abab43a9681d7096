namespace Brawlvane.Combat;

public abstract partial class FighterBody
{
    public virtual void InitializeAnimation()
    {
        // Whatever the facing, the elbows start bent the normal way.
        BendElbows(left: false);
        BendKnees(flip);
        MirrorSprites();
        if (flip)
            FlipTransforms();
        legs.flip = flip;
    }

    public virtual void MoveToTheLeft() => Face(left: true);

    public virtual void MoveToTheRight() => Face(left: false);

    /// <summary>Faces the body one way: mirrors its art, bends its elbows and knees the other way round.</summary>
    protected void Face(bool left)
    {
        flip = left;
        BendElbows(left);
        BendKnees(left);
        MirrorSprites();
        FlipTransforms();
        legs.flip = flip;
    }

    /// <summary>A held gun sets the elbows itself.</summary>
    private void BendElbows(bool left)
    {
        var a = iAnimation;
        if (!gunPos.hasGun)
            ChangeJointLimit(a.elbowJoints, left ? a.elbowFlipMin : a.elbowNormalMin, left ? a.elbowFlipMax : a.elbownNormalMax);
    }

    private void BendKnees(bool left)
    {
        var a = iAnimation;
        ChangeJointLimit(a.kneeJoints, left ? a.kneeFlipMin : a.kneeNormalMin, left ? a.kneeFlipMax : a.kneeNormalMax);
    }

    /// <summary>Whether the art is mirrored; the input step turns only when the wanted side differs from it.</summary>
    protected bool Mirrored => iAnimation.spritesToFlip is [var first, ..] ? first.flipX : flip;

    private void MirrorSprites()
    {
        foreach (var sprite in iAnimation.spritesToFlip)
            sprite.flipX = flip;
    }

    /// <summary>
    /// Mirrors the nodes, and flips the spring bones' stiffness once for each node, so the hair settles on the new side
    /// only when their count is odd.
    /// </summary>
    public void FlipTransforms()
    {
        foreach (var node in iAnimation.transformToFlip)
        {
            node.LocalScale = node.LocalScale with { X = flip ? -1 : 1 };
            foreach (var springs in iAnimation.springManager)
            {
                springs.stiffnessForce = -springs.stiffnessForce;
                springs.UpdateStiffnessForce();
            }
        }
    }

    public void FlipLegs() => legs.flip = flip;

    public void MoveLegs() => legs.MoveLegs();

    public void ChangeJointLimit(HingeJoint[] hinges, float min, float max)
    {
        foreach (var hinge in hinges)
            hinge.SetLimits(min, max);
    }

    /// <summary>Frees the elbows for a two-handed gun, and limits them again once the hands are empty.</summary>
    public virtual void LimitsSwitcher()
    {
        if (!alive || iAnimation.elbowJoints is not [var first, ..])
            return;
        if (gunPos.hasGun && gunPos.twoHands && first.UseLimits)
            UseLimits(false);
        else if (!gunPos.hasGun && !first.UseLimits)
            UseLimits(true);
    }

    public virtual void UseLimits(bool b)
    {
        foreach (var elbow in iAnimation.elbowJoints)
            elbow.UseLimits = b;
    }
}
