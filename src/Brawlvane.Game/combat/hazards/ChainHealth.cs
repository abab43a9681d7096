using Flopnik.Obstacle;

/// <summary>A link of a hanging chain: breaking it lets go of the links it holds.</summary>
public sealed class ChainHealth : ObjectHealth
{
    public HingeJoint? upperJoint;
    public HingeJoint? lowerJoint;

    protected override void DeathCustom()
    {
        DeathObject();
        upperJoint?.Enabled = false;
        lowerJoint?.Enabled = false;
    }
}
