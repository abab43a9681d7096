namespace Brawlvane.Progression;

/// <summary>Plays an effect where it stands in the scene.</summary>
public sealed class ParticleSystemPlayer : IParticleEffectPlay
{
    public void PlayEffectFromInstance(ParticleEmitter? effect) => effect?.Play();
}
