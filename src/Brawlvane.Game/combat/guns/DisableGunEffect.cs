namespace Brawlvane.Combat;

/// <summary>Puts a fading gun away once its glow has died out.</summary>
public sealed class DisableGunEffect : Component
{
    /// <summary>The gun is fading out and goes when the glow stops.</summary>
    public bool onCallback;

    public required SceneObject gun;
    public required ParticleEmitter glow;

    protected override void OnCreate() => glow.Stopped += Stopped;

    protected override void OnDestroy() => glow.Stopped -= Stopped;

    private void Stopped()
    {
        if (onCallback)
            gun.Active = false;
    }
}
