namespace Brawlvane.Combat;

/// <summary>A mark left where a shot struck, which fades after a while. Its look is drawn from the cosmetic source, so
/// that marks never shift what the fight itself draws.</summary>
public sealed class BulletHole : Component
{
    public SpriteRenderer? rend;
    public Sprite[] spr = [];

    /// <summary>Seconds before the fade starts.</summary>
    public float delay = 1;

    /// <summary>Seconds that the fade takes.</summary>
    public float fadeTime = 1;

    public Color startColor = Color.White;

    protected override void OnCreate()
    {
        rend = Owner.Get<SpriteRenderer>();
        startColor = rend?.color ?? startColor;
    }

    protected override void OnEnable()
    {
        if (rend is null)
            return;
        if (spr.Length > 0)
            rend.sprite = spr[Rng.CosmeticRange(0, spr.Length)];
        rend.color = startColor;
        Transform.Rotation = Rng.CosmeticRange(0f, 360f);
        StartRoutine(Fade(rend));
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerable<Wait> Fade(SpriteRenderer renderer)
    {
        yield return Wait.Seconds(delay);
        for (var faded = 0f; faded < 1;)
        {
            faded += Time.Delta / fadeTime;
            renderer.color = startColor.WithAlpha(startColor.A - faded);
            yield return Wait.Frame;
        }
    }
}
