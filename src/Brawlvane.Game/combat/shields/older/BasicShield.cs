/*
 * The base class runs the timer and the end sequence, which calls BeginEnd, waits for the end
 * effect's duration and then calls FinishEnd; this class only swaps the looks.
 */
namespace Flopnik.Shields;

/// <summary>The older plain bubble: a look that times out.</summary>
public sealed class BasicShield : OlderBubble
{
    public required SceneObject mainEffect;

    protected override bool KeepsSide => false;

    public void ActivateShield(float workTime, Action? endCallback) => StartWork(workTime, endCallback);

    protected override void BeginEnd()
    {
        hitEffect.Owner.Active = false;
        mainEffect.Active = false;
        endEffect.Owner.Active = true;
        endEffect.Play();
    }

    protected override void FinishEnd()
    {
        // The end effect's object stays on here; OnEnable switches it off at the next use under a
        // parent.
        mainEffect.Active = true;
        hitEffect.Owner.Active = true;
    }
}
