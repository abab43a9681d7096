namespace Brawlvane.Engine;

/// <summary>Shows a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;
    /// <summary>Mirrors the picture about its pivot without mirroring the object.</summary>
    public bool flipX;
    public Blend blend;
    public Material? material;
    /// <summary>
    /// How much larger than now the sprite is yet to be shown, as at the top of a pop; its picture is made for that size, so
    /// that growing needs no new one on the way.
    /// </summary>
    public float growth = 1;
    /// <summary>
    /// Other sprites that the game may switch this one to, such as the other digits of a number or a crate's crack; their
    /// pictures are made ahead.
    /// </summary>
    public Sprite[] alternatives = [];
    /// <summary>Rolls the picture to the left inside its own bounds, in picture widths; what leaves comes back in.</summary>
    public float scroll;

    public override void Prepare(DrawList list, in Matrix3x2 worldToScreen)
    {
        var pixelsPerUnit = DrawList.LargestScale(Transform.LocalToWorld * worldToScreen) / Sprite.UnitsPerWorldUnit * growth;
        if (sprite is not null)
            list.Prepare(sprite, pixelsPerUnit);
        foreach (var other in alternatives)
            list.Prepare(other, pixelsPerUnit);
    }

    public override void Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        if (sprite is null)
            return;
        var scale = Matrix3x2.CreateScale(new Vector2(flipX ? -1 : 1, 1) / Sprite.UnitsPerWorldUnit);
        var toScreen = scale * Transform.LocalToWorld * worldToScreen;
        var tint = material is null ? color : color * material.color;
        var (area, cut) = (sprite.Bounds, scroll - MathF.Floor(scroll));
        var left = area with { Width = area.Width * (1 - cut) };
        var pixelsPerUnit = DrawList.LargestScale(toScreen) * growth;
        list.AddRegion(sprite, left, new(cut, 0, 1 - cut, 1), toScreen, tint, pixelsPerUnit, blend);
        // Whatever this may turn into next is made while the host has time, not in the frame that shows it.
        foreach (var other in alternatives)
            list.Prepare(other, pixelsPerUnit);
        if (cut > 0)
        {
            var right = area with { X = left.Max.X, Width = area.Width * cut };
            list.AddRegion(sprite, right, new(0, 0, cut, 1), toScreen, tint, pixelsPerUnit, blend);
        }
    }
}
