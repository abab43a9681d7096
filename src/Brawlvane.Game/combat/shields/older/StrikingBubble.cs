namespace Flopnik.Shields;

/// <summary>An older bubble with a look of its own that is swapped for its end effect when it ends.</summary>
public abstract class StrikingBubble : OlderBubble
{
    public required SceneObject mainShield;

    protected override void BeginEnd()
    {
        mainShield.Active = false;
        endEffect.Owner.Active = true;
        endEffect.Play();
    }

    protected override void FinishEnd()
    {
        mainShield.Active = true;
        endEffect.Owner.Active = false;
    }
}
