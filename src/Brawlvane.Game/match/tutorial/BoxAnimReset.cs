using Brawlvane.Engine.Animation;

namespace Brawlvane.Match;

/// <summary>Starts the little animations of a lesson's panel again from their beginning, as the panel opens.</summary>
public sealed class BoxAnimReset : Component
{
    /// <summary>The trigger that each animation starts from.</summary>
    public const string Start = "start";

    public List<Animator> animators = [];

    public void ResetAnims()
    {
        foreach (var animator in animators)
            animator.Trigger(Start);
    }
}
