namespace Brawlvane.Combat;

/// <summary>Puts an effect that was stuck to what it struck away, once its particles are gone.</summary>
public sealed class EffectParent : Component
{
    private ParticleEmitter? system;

    protected override void OnCreate()
    {
        system = Owner.GetInChildren<ParticleEmitter>(includeInactive: true);
        system?.Stopped += PutAway;
    }

    private void PutAway()
    {
        Owner.Active = false;
        Owner.SetParent(null);
    }
}
