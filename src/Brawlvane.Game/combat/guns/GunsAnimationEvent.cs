namespace Brawlvane.Combat;

/// <summary>The dragon gun's breath: the puffs that its mouth gives off as it fires.</summary>
public sealed class GunsAnimationEvent : Component
{
    public ParticleEmitter[] systemsForDragonGun = [];

    /// <summary>Starts every puff, in order.</summary>
    public void PlayEffectDragonGun()
    {
        foreach (var system in systemsForDragonGun)
            system.Play();
    }
}
