namespace Brawlvane.Combat;

/// <summary>Puts an effect that was stuck to what it struck away, once all its particles are gone.</summary>
public sealed class EffectParent : Component
{
    private List<ParticleEmitter> systems = [];

    protected override void OnCreate()
    {
        systems = Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        foreach (var system in systems)
            system.Stopped += PutAway;
    }

    private void PutAway()
    {
        if (systems.Exists(static system => system.IsPlaying))
            return;
        Owner.Active = false;
        Owner.SetParent(null);
    }
}
