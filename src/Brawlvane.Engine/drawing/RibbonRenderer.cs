namespace Brawlvane.Engine;

/// <summary>A sprite stretched from left to right along a run of world points: the shared part of lines and trails.</summary>
public abstract class RibbonRenderer : Renderer
{
    public required Sprite sprite;
    public Blend blend;
    /// <summary>In world units.</summary>
    public float startWidth = 0.2f, endWidth = 0.2f;
    public Color startColor = Color.White, endColor = Color.White;
    /// <summary>
    /// The width, in world units, that the picture is made for; 0 for the wider end. A ribbon that narrows as it fades keeps
    /// the picture of its full width, so that it makes no new one on each frame of the fade.
    /// </summary>
    public float pictureWidth;

    protected abstract ReadOnlySpan<Vector2> Path { get; }

    public override void Prepare(DrawList list, in Matrix3x2 worldToScreen) => list.Prepare(sprite, PixelsPerUnit(worldToScreen));

    public override void Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        var path = Path;
        var pixelsPerUnit = PixelsPerUnit(worldToScreen);
        (Vertex Lower, Vertex Upper) previous = default;
        for (var i = 0; i < path.Length && path.Length > 1; i++)
        {
            var along = i / (path.Length - 1f);
            var heading = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Normalized();
            var side = new Vector2(-heading.Y, heading.X) * float.Lerp(startWidth, endWidth, along) / 2;
            var color = Color.Lerp(startColor, endColor, along);
            var lower = new Vertex(Vector2.Transform(path[i] - side, worldToScreen), new(along, 0), color);
            var upper = new Vertex(Vector2.Transform(path[i] + side, worldToScreen), new(along, 1), color);
            if (i > 0)
                list.Add(new Quad(sprite, previous.Lower, lower, upper, previous.Upper, pixelsPerUnit, blend));
            previous = (lower, upper);
        }
    }

    private float PixelsPerUnit(in Matrix3x2 worldToScreen) =>
        (pictureWidth > 0 ? pictureWidth : MathF.Max(startWidth, endWidth)) / sprite.Size.Y * DrawList.LargestScale(worldToScreen);
}
