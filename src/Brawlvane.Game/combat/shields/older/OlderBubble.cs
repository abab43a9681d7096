using Brawlvane.Combat;

namespace Flopnik.Shields;

/// <summary>
/// What the older bubbles share: they take their side from the object they are put under, time themselves once started,
/// and end by a sequence of their own and a callback, with no link to the fighter's damage.
/// </summary>
public abstract class OlderBubble : Component
{
    public SceneObject? parent;
    public LayerMask mask;
    public Routine? end;
    public required ParticleEmitter endEffect;
    public required ParticleEmitter hitEffect;

    /// <summary>The basic bubble strikes no one and keeps no side.</summary>
    protected virtual bool KeepsSide => true;

    protected override void OnEnable()
    {
        mask = default;
        if (Owner.Parent is not { } holder)
        {
            parent = null;
            Owner.Active = false;
            return;
        }
        parent = holder;
        if (KeepsSide)
            mask = LayerMask.Of(holder.Layer);
        Transform.LocalRotation = 0;
        endEffect.Owner.Active = false;
        end = null;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        end = null;
    }

    /// <summary>Starts the countdown; a time of 0 or less never ends the bubble.</summary>
    protected void StartWork(float workTime, Action? endCallback) => StartRoutine(Work(workTime, endCallback));

    /// <summary>Stops the countdown and any end sequence; the bubble stays where it is, switched on.</summary>
    public void ShieldAbort(Action? callback)
    {
        StopAllRoutines();
        end = null;
        callback?.Invoke();
    }

    public void PlayHit() => hitEffect.Play();

    public void PlayEnd()
    {
        if (end is null)
            end = StartRoutine(EndSequence());
    }

    /// <summary>Hides the bubble's look and plays its end.</summary>
    protected abstract void BeginEnd();

    /// <summary>Readies the look for the next use.</summary>
    protected abstract void FinishEnd();

    /// <summary>Whether a touching shape may be struck at all: another side's, solid, on a body.</summary>
    protected bool Qualifies(Shape other) => !mask.Contains(other.Owner.Layer) && !other.IsTrigger && other.Body is not null;

    protected Vector2 Heading(Shape other) => other.Transform.Position - Transform.Position;

    protected Vector2 Direction(Shape other) => Heading(other).Normalized();

    protected float RotationToTarget(Shape other) => BubbleStrike.RotationToTarget(Transform, other);

    private IEnumerable<Wait> Work(float workTime, Action? endCallback)
    {
        if (workTime <= 0)
            yield break;
        foreach (var step in BubbleStrike.Countdown(workTime))
            yield return step;
        PlayEnd();
        endCallback?.Invoke();
    }

    private IEnumerable<Wait> EndSequence()
    {
        BeginEnd();
        yield return Wait.Seconds(endEffect.duration);
        FinishEnd();
        Owner.SetParent(null);
        Owner.Active = false;
    }
}
