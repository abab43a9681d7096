namespace Brawlvane.Combat;

/// <summary>
/// A hero's bubble: while its shape is on, the damage rule drops every hit on its fighter. Once switched off it fades
/// and then frees its object for the pool.
/// </summary>
public abstract class HeroBubble : Component
{
    /// <summary>Seconds that a switched-off bubble takes to fade before its object goes back to the pool.</summary>
    private const float FadeSeconds = 0.25f;

    /// <summary>Replayed on every contact.</summary>
    public ParticleEmitter? hitPS;
    public ParticleEmitter? ps;
    public Shape? col;
    public SpriteRenderer? film;

    /// <summary>The bubble takes hits now.</summary>
    public bool IsUp => col is { IsDestroyed: false, Enabled: true };

    protected override void OnCreate()
    {
        col ??= Owner.Get<Shape>();
        ps ??= Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true).FirstOrDefault(emitter => emitter != hitPS);
        film ??= Owner.GetInChildren<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        ps?.Play();
        if (col is not null)
            col.Enabled = true;
        if (film is not null)
            film.Enabled = true;
    }

    protected override void OnDisable() => CancelCalls();

    /// <summary>The bubble stops taking hits and fades; its object stays until the fade is over.</summary>
    public void DisableShield()
    {
        if (col is not null)
            col.Enabled = false;
        ps?.Stop();
        if (film is not null)
            film.Enabled = false;
        CancelCalls();
        CallAfter(FadeSeconds, () => Owner.Active = false);
    }

    protected void PlayHit()
    {
        hitPS?.Stop();
        hitPS?.Play();
    }
}
