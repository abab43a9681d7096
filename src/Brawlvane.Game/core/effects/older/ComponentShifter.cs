using Brawlvane.Engine.Animation;

namespace Brawlvane.Core;

/// <summary>Hands its object's animator down to the first child, once, and removes itself.</summary>
public sealed class ComponentShifter : Component
{
    /// <summary>When set, nothing is moved.</summary>
    public Animator? animator;

    protected override void OnStart()
    {
        if (animator is not null)
            return;
        animator = Owner.Require<Animator>();
        Owner.Children[0].Add(animator.CopyClips());
        animator.Destroy();
        Destroy();
    }
}
