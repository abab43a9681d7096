using SkiaSharp;
using Svg.Skia;

namespace Brawlvane.Desktop;

/// <summary>Rasterises sprites at the size at which they are shown, as they are first needed.</summary>
internal sealed class SpriteCache(Atlas atlas) : IDisposable
{
    /// <summary>Art that covers more pixels than this is not oversampled, to save memory and time.</summary>
    private const float LargeArea = 600 * 600;

    /// <summary>Nothing is rasterised for a side of fewer pixels than this.</summary>
    private const float ShortestSide = 3;

    private readonly Dictionary<Sprite, SKSvg> drawings = [];
    private readonly Dictionary<(Sprite Sprite, int LevelX, int LevelY), Patch> patches = [];

    /// <summary>The sprite's picture for a scale along each of its axes, in pixels per art unit.</summary>
    public Patch Get(Sprite sprite, Vector2 scale)
    {
        var shown = Vector2.Clamp(sprite.Size * scale, new Vector2(ShortestSide), new Vector2(Atlas.LongestSide));
        scale = shown / sprite.Size;
        var key = (sprite, levelX: Detail.Oversampling(scale.X), levelY: Detail.Oversampling(scale.Y));
        if (patches.TryGetValue(key, out var patch))
        {
            return patch;
        }

        if (shown.X * shown.Y > LargeArea)
        {
            key = (sprite, Detail.Covering(scale.X), Detail.Covering(scale.Y));
        }

        if (!patches.TryGetValue(key, out patch))
        {
            patches[key] = patch = Rasterise(sprite, key.levelX, key.levelY);
        }

        return patch;
    }

    /// <summary>The pictures rasterised into the atlas, and the drawings parsed to make them.</summary>
    public (int Pictures, int Drawings) Count => (patches.Count, drawings.Count);

    /// <summary>Call when the atlas has been cleared.</summary>
    public void Forget() => patches.Clear();

    public void Dispose()
    {
        foreach (var drawing in drawings.Values)
        {
            drawing.Dispose();
        }
    }

    private static int Pixels(float units, int level) =>
        Math.Clamp((int)MathF.Ceiling(units * Detail.ScaleOf(level)), 1, Atlas.LongestSide);

    private static SKSvg Load(Sprite sprite)
    {
        var file = Content.Path($"art/{sprite.Id.Split('#')[0]}.svg");
        var drawing = new SKSvg();
        try
        {
            drawing.FromSvg(sprite.ToSvg());
        }
        catch (Exception failure)
        {
            // The SVG reader has no exception type of its own.
            throw new ContentException(file, $"\"{sprite.Id}\" cannot be drawn: {failure.Message}", failure);
        }

        return drawing.Picture is null ? throw new ContentException(file, $"\"{sprite.Id}\" is no SVG picture") : drawing;
    }

    private Patch Rasterise(Sprite sprite, int levelX, int levelY)
    {
        if (!drawings.TryGetValue(sprite, out var drawing))
        {
            drawings[sprite] = drawing = Load(sprite);
        }

        var picture = drawing.Picture!;
        var (width, height) = (Pixels(sprite.Size.X, levelX), Pixels(sprite.Size.Y, levelY));
        return atlas.Add(width, height, canvas =>
        {
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        });
    }
}
