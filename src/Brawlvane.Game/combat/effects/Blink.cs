namespace Brawlvane.Combat;

/// <summary>Flashes a picture on and off, for a fuse about to end.</summary>
public sealed class Blink : Component
{
    /// <summary>Seconds that the picture is shown, and then hidden.</summary>
    public float period = 0.15f;

    private SpriteRenderer? picture;
    private float age;

    protected override void OnCreate() => picture = Owner.Get<SpriteRenderer>();

    protected override void OnEnable() => age = 0;

    protected override void OnFrame()
    {
        age += Time.Delta;
        picture?.Enabled = (int)(age / period) % 2 == 0;
    }
}
