namespace Brawlvane.Core;

/// <summary>Rolls its object's picture sideways without end, as for a belt or a band of clouds.</summary>
public sealed class TextureOffset : Component
{
    /// <summary>Picture widths per second.</summary>
    public float speed;

    private SpriteRenderer? rend;

    protected override void OnStart() => rend = Owner.Require<SpriteRenderer>();

    protected override void OnFrame() => rend?.scroll = (rend.scroll + speed * Time.Delta) % 1;

    protected override void OnDisable() => rend?.scroll = 0;
}
