namespace Brawlvane.Combat;

/// <summary>Switches an object off once its particles are gone: its own, a chosen one, or else its parent.</summary>
public sealed class EffectParentDisable : Component
{
    public bool disableThis;
    public SceneObject? disableTarget;

    private ParticleEmitter? system;

    protected override void OnCreate()
    {
        system = Owner.Get<ParticleEmitter>();
        system?.Stopped += SwitchOff;
    }

    private void SwitchOff()
    {
        if (disableThis)
            Owner.Active = false;
        else if (disableTarget is { IsDestroyed: false } target)
            target.Active = false;
        else
            Owner.Parent?.Active = false;
    }
}
