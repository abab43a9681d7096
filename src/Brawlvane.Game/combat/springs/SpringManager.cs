namespace SpringChain;

/// <summary>
/// Owns a skeleton's loose bones (hair, capes, ears): their shared stiffness and drag, and how much of the simulated pose
/// shows over the rest pose. It steps them after everything else in the frame has moved the body.
/// </summary>
public sealed class SpringManager : Component
{
    /// <summary>From the rest pose (0) to the simulated pose (1).</summary>
    public float dynamicRatio = 1;

    /// <summary>The pull of each tip toward its rest direction, in world units a frame. The fighter negates it on a turn.</summary>
    public float stiffnessForce = 0.01f;

    /// <summary>The share of a tip's motion that is lost each frame.</summary>
    public float dragForce = 0.4f;
    public SpringBone[] springBones = [];

    protected override void OnStart() => UpdateStiffnessForce();

    public void UpdateStiffnessForce()
    {
        foreach (var bone in springBones)
            (bone.stiffnessForce, bone.dragForce) = (stiffnessForce, dragForce);
    }

    protected override void OnFrame() => dynamicRatio = Math.Clamp(dynamicRatio, 0, 1);

    protected override void OnLateFrame()
    {
        // A frame that took no time has no speed to simulate, and would divide by zero.
        if (dynamicRatio == 0 || Time.Delta <= 0)
            return;
        foreach (var bone in springBones)
        {
            if (!bone.IsDestroyed && bone.threshold < dynamicRatio)
                bone.UpdateSpring();
        }
    }
}
