namespace Brawlvane.Progression;

/// <summary>Plays a particle effect, if there is one.</summary>
public interface IParticleEffectPlay
{
    void PlayEffectFromInstance(ParticleEmitter? effect);
}
