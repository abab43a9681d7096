namespace Brawlvane.Combat;

/// <summary>One look of a shield bubble: a particle effect that plays on demand, or plays and then puts the bubble away.</summary>
public sealed class EffectPlayer : Component
{
    public required ParticleEmitter effect;
    public bool playOnAwake;
    public bool loop;

    /// <summary>Set from <see cref="PlayEnd"/> until its end sequence has finished.</summary>
    public bool isPlaying;

    protected override void OnCreate()
    {
        effect.Owner.Active = false;
        effect.playOnEnable = playOnAwake;
        effect.loops = loop;
    }

    protected override void OnDisable() => isPlaying = false;

    public void PlayEffect()
    {
        effect.Owner.Active = true;
        effect.Play();
    }

    /// <summary>Plays once through, then detaches <paramref name="go"/> from its parent and switches it off.</summary>
    public void PlayEnd(SceneObject? go)
    {
        isPlaying = true;
        PlayEffect();
        StartRoutine(EffectTime(go));
    }

    public bool IsPlaying() => isPlaying;

    private IEnumerable<Wait> EffectTime(SceneObject? go)
    {
        yield return Wait.Seconds(effect.duration);
        effect.Owner.Active = false;
        if (go is { IsDestroyed: false })
        {
            go.SetParent(null);
            go.Active = false;
        }
        isPlaying = false;
    }
}
