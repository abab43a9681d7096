namespace Brawlvane.Engine;

public enum Blend { Normal, Additive }

/// <summary>A corner of a quad: screen pixels, and a place in the sprite from (0, 0) lower left to (1, 1) upper right.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>Four corners, going round. <paramref name="PixelsPerUnit"/> is how large an art unit is on screen.</summary>
public readonly record struct Quad(
    Sprite Sprite, Vertex A, Vertex B, Vertex C, Vertex D, float PixelsPerUnit, Blend Blend = Blend.Normal);

/// <summary>
/// One line of text. In its own space the baseline starts at the origin, y is up and the font is <paramref name="Size"/>
/// units high; <paramref name="ToScreen"/> takes that space to pixels. The outline's width is in the same units.
/// </summary>
public readonly record struct TextLine(
    ReadOnlyMemory<char> Text, Font Font, float Size, Matrix3x2 ToScreen, Color Color,
    Color OutlineColor = default, float OutlineWidth = 0);

/// <summary>An entry of the draw list: a quad or a line of text, cut to a rectangle of the screen.</summary>
public readonly record struct DrawItem(Rect Clip, Quad Quad, TextLine Text)
{
    public bool IsText => Text.Font is not null;
}

/// <summary>A sprite that may soon be shown whole, at <paramref name="PixelsPerUnit"/>: see <see cref="DrawList.Prepare"/>.</summary>
public readonly record struct Preparation(Sprite Sprite, float PixelsPerUnit);
