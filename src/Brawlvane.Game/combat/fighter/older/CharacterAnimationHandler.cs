using Brawlvane.Engine.Animation;

namespace Brawlvane.Combat;

/// <summary>
/// Lets a hero's clip events start or rebind the hero's animator. Our heroes move by physics alone, so no template carries
/// it; it stays for pictures that want an animated pose.
/// </summary>
public sealed class CharacterAnimationHandler : Component
{
    public required Animator animator;

    /// <summary>The name of the animator's free-form clip.</summary>
    public const string CustomAnimation = "Custom";

    public int CustomAnimationHash => CustomAnimation.GetHashCode(StringComparison.Ordinal);

    public void SetAnimator() => animator.speed = 1;

    public void ResetAnimator() => animator.Rewind();
}
