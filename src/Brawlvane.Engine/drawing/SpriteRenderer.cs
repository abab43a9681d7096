namespace Brawlvane.Engine;

/// <summary>Shows a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;
    /// <summary>Mirrors the picture about its pivot without mirroring the object.</summary>
    public bool flipX;
    public Blend blend;

    public override void Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        if (sprite is null)
            return;
        var scale = Matrix3x2.CreateScale(new Vector2(flipX ? -1 : 1, 1) / Sprite.UnitsPerWorldUnit);
        list.AddSprite(sprite, scale * Transform.LocalToWorld * worldToScreen, color, blend);
    }
}
