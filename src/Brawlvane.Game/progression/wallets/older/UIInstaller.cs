namespace Brawlvane.Progression;

/// <summary>Binds what the older counters show themselves with.</summary>
public sealed class UIInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ITextShow>(new TextShower());
        Container.Bind<IParticleEffectPlay>(new ParticleSystemPlayer());
    }
}
