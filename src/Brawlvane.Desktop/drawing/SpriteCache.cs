using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Brawlvane.Desktop;

/// <summary>Rasterises sprites at the size at which they are shown, as they are first needed.</summary>
internal sealed class SpriteCache(IPictureStore atlas) : IDisposable
{
    /// <summary>Art that covers more pixels than this is not oversampled, to save memory and time.</summary>
    private const float LargeArea = 600 * 600;

    /// <summary>
    /// Large art is rasterised at a level that covers its scale to within this ratio: a camera that comes a few per cent
    /// nearer than a level's bound, as a fight's closest view may, then needs no picture of twice as many pixels, while a
    /// texel that large cannot be told from a pixel on a backdrop.
    /// </summary>
    private static readonly float LargeLeeway = Detail.ScaleOf(0.15f);

    /// <summary>
    /// A picture of large art finer than the one that its scale needs serves while it shrinks by no more than this: the
    /// most that bilinear filtering shrinks without shimmer.
    /// </summary>
    private const float MostShrink = 2;

    /// <summary>Nothing is rasterised for a side of fewer pixels than this.</summary>
    private const float ShortestSide = 3;

    /// <summary>
    /// A picture that has not been drawn nor asked for ahead for this many frames is let go of if it is larger than a
    /// shared page takes, such as the menu's backdrop during a fight, or if a picture of the same art at another level is
    /// held, such as a hero's at a zoom that the camera left. The last picture of small art stays, since it may have been
    /// made ahead of its first use.
    /// </summary>
    private const int UnseenKeptFrames = 600;

    /// <summary>How often, in frames, pictures no longer drawn are looked for.</summary>
    private const int SweepEvery = 60;

    private readonly Dictionary<Sprite, SKPicture> drawings = [];
    private readonly Dictionary<(Sprite Sprite, int LevelX, int LevelY), Entry> patches = [];
    private readonly HashSet<Sprite> used = [];
    private readonly HashSet<(Sprite Sprite, int LevelX, int LevelY)> kept = [];

    /// <summary>The pictures held of each sprite, counted as old ones are looked for.</summary>
    private readonly Dictionary<Sprite, int> levelsHeld = [];

    /// <summary>The pictures that stand-ins serve for, with a scale that makes each.</summary>
    private readonly Dictionary<(Sprite Sprite, int LevelX, int LevelY), Vector2> wanted = [];
    private int frame;

    /// <summary>When set, the id and size of each picture rasterised are added to it, to tell what a slow frame made.</summary>
    public List<string>? MadeNames { get; set; }

    /// <summary>The sprite's picture for a scale along each of its axes, in pixels per art unit.</summary>
    /// <param name="pixelsNow">
    /// A right picture not made yet that would take more pixels than this is stood in for by one of the sprite a level or
    /// two finer or coarser, if there is one, and made later by <see cref="MakeWanted"/>. Otherwise it is made now.
    /// </param>
    /// <param name="sharpOnly">
    /// Only a stand-in that still has a texel for every pixel will do: one that is finer, or coarser only down to the
    /// level that just covers the screen.
    /// </param>
    public Patch Get(Sprite sprite, Vector2 scale, long pixelsNow = long.MaxValue, bool sharpOnly = false) =>
        Find(sprite, scale, pixelsNow, sharpOnly, ahead: false)!.Value;

    /// <summary>
    /// Makes the picture that the sprite would need at this scale ahead of its use, unless it is over 600 by 600 pixels:
    /// such a picture replaces the one held for the scales shown now, which would then be needed again.
    /// </summary>
    public void MakeAhead(Sprite sprite, Vector2 scale) => Find(sprite, scale, long.MaxValue, sharpOnly: false, ahead: true);

    /// <summary>
    /// Large art, such as an arena's backdrop, is held at one level: a finer picture than the one covering the scale
    /// serves while it shrinks by no more than <see cref="MostShrink"/>, as one made while the camera was nearer does when
    /// it goes back; else the covering one is made, and the pictures of the art at other levels go, since it serves their
    /// scales too, or they are too fine to shrink well. Two levels of such art, as a camera moving about the bound between
    /// them would leave, would hold the largest pictures twice. So it is with art oversampled at a scale at which it is
    /// nearly large, whose picture would be as large: a finer one serves it too, and one made for it replaces the others.
    /// </summary>
    private Patch? Find(Sprite sprite, Vector2 scale, long pixelsNow, bool sharpOnly, bool ahead)
    {
        var (key, large) = Keys(sprite, scale);
        var (width, height) = (Pixels(sprite.Size.X, key.LevelX), Pixels(sprite.Size.Y, key.LevelY));
        var oneLevel = large || (long)width * height > LargeArea;
        if (Held(key, scale, oneLevel) is { } held)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(patches, held);
            entry.Shown = frame;
            return entry.Patch;
        }

        if (ahead && oneLevel)
        {
            return null;
        }

        // Art that is not oversampled is at the covering level already.
        var coarsest = !sharpOnly ? -2 : large ? 0 : -1;
        if ((long)width * height > pixelsNow && StandIn(key, coarsest) is { } other)
        {
            wanted[key] = scale;
            return other;
        }

        var patch = Rasterise(sprite, key.LevelX, key.LevelY);
        if (oneLevel)
        {
            ForgetOtherLevels(key);
        }

        patches[key] = new Entry(patch, frame);
        return patch;
    }

    /// <summary>The key of the picture held that serves the key's scale, as <see cref="Find"/> tells.</summary>
    private (Sprite Sprite, int LevelX, int LevelY)? Held((Sprite Sprite, int LevelX, int LevelY) key, Vector2 scale, bool oneLevel)
    {
        var shown = Vector2.Clamp(key.Sprite.Size * scale, new Vector2(ShortestSide), new Vector2(Atlas.LongestSide));
        scale = shown / key.Sprite.Size;
        for (var finer = 0; finer == 0 || oneLevel && Detail.ScaleOf(key.LevelX + finer) <= MostShrink * scale.X
            && Detail.ScaleOf(key.LevelY + finer) <= MostShrink * scale.Y; finer++)
        {
            var held = key with { LevelX = key.LevelX + finer, LevelY = key.LevelY + finer };
            if (patches.ContainsKey(held))
            {
                return held;
            }
        }

        return null;
    }

    /// <summary>The pixels of all the pictures rasterised so far.</summary>
    public long MadePixels { get; private set; }

    /// <summary>The time spent rasterising them, with the drawings read for them, in stopwatch ticks.</summary>
    public long MakingTicks { get; private set; }

    /// <summary>Whether pictures that stand-ins serve for are still to be made.</summary>
    public bool HasWanted => wanted.Count > 0;

    /// <summary>Makes the pictures that stand-ins served for, until <paramref name="budget"/> has passed since <paramref name="started"/>.</summary>
    public void MakeWanted(long started, TimeSpan budget)
    {
        foreach (var (key, scale) in wanted)
        {
            if (Stopwatch.GetElapsedTime(started) > budget)
            {
                return;
            }

            wanted.Remove(key);
            Get(key.Sprite, scale);
        }
    }

    /// <summary>
    /// Steps to the levels of the pictures that may stand in, along each axis, the nearest first and the finer first at
    /// each distance: art squeezed along one axis has its two levels apart.
    /// </summary>
    private static readonly (int X, int Y)[] standInSteps = [.. (
        from x in Enumerable.Range(-2, 5)
        from y in Enumerable.Range(-2, 5)
        where (x, y) != (0, 0)
        orderby Math.Max(Math.Abs(x), Math.Abs(y)), -(x + y)
        select (x, y))];

    /// <summary>A picture of the key's sprite up to two levels away along each axis, and no coarser than <paramref name="coarsest"/>.</summary>
    private Patch? StandIn((Sprite Sprite, int LevelX, int LevelY) key, int coarsest)
    {
        foreach (var (x, y) in standInSteps)
        {
            if (x < coarsest || y < coarsest)
            {
                continue;
            }

            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(
                patches, key with { LevelX = key.LevelX + x, LevelY = key.LevelY + y });
            if (!Unsafe.IsNullRef(ref entry))
            {
                entry.Shown = frame;
                return entry.Patch;
            }
        }

        return null;
    }

    /// <summary>Call before each frame is drawn: lets go of the pictures that have not been drawn for a while.</summary>
    public void NextFrame()
    {
        if (++frame % SweepEvery != 0)
        {
            return;
        }

        levelsHeld.Clear();
        foreach (var key in patches.Keys)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(levelsHeld, key.Sprite, out _)++;
        }

        foreach (var (key, entry) in patches)
        {
            ref var levels = ref CollectionsMarshal.GetValueRefOrNullRef(levelsHeld, key.Sprite);
            if (frame - entry.Shown > UnseenKeptFrames && (atlas.IsLarge(entry.Patch) || levels > 1))
            {
                patches.Remove(key);
                atlas.Free(entry.Patch);
                levels--;
            }
        }
    }

    /// <summary>Whether the sprite has been rasterised at any size since the atlas was last cleared.</summary>
    public bool Knows(Sprite sprite) => used.Contains(sprite);

    /// <summary>Keeps the picture that <see cref="Get"/> would find through the next <see cref="Forget"/>.</summary>
    public void Keep(Sprite sprite, Vector2 scale)
    {
        var (key, large) = Keys(sprite, scale);
        if (Held(key, scale, large || (long)Pixels(sprite.Size.X, key.LevelX) * Pixels(sprite.Size.Y, key.LevelY) > LargeArea) is { } held)
        {
            kept.Add(held);
        }
    }

    /// <summary>The pictures rasterised into the atlas, and the drawings parsed to make them.</summary>
    public (int Pictures, int Drawings) Count => (patches.Count, drawings.Count);

    /// <summary>
    /// Call as the atlas's shared pages are cleared: of the pictures with a texture of their own, those kept for the frame
    /// about to be drawn stay, such as an arena's backdrop when the camera zooms, and the rest go. The drawings that no
    /// picture since the last clear needed are let go too, so that art seen once, such as another arena's, is not held
    /// for good.
    /// </summary>
    public void Forget()
    {
        foreach (var (key, entry) in patches)
        {
            if (!atlas.IsAlone(entry.Patch) || !kept.Contains(key))
            {
                patches.Remove(key);
                atlas.Free(entry.Patch);
            }
        }

        foreach (var (sprite, drawing) in drawings)
        {
            if (!used.Contains(sprite))
            {
                drawings.Remove(sprite);
                drawing.Dispose();
            }
        }

        kept.Clear();
        used.Clear();
        wanted.Clear();
        foreach (var key in patches.Keys)
        {
            used.Add(key.Sprite);
        }
    }

    public void Dispose()
    {
        foreach (var drawing in drawings.Values)
        {
            drawing.Dispose();
        }
    }

    /// <summary>
    /// The key of the picture for a scale, and whether the sprite is large art: that is not oversampled but merely covers
    /// the scale, within <see cref="LargeLeeway"/>.
    /// </summary>
    private static ((Sprite Sprite, int LevelX, int LevelY) Key, bool Large) Keys(Sprite sprite, Vector2 scale)
    {
        var shown = Vector2.Clamp(sprite.Size * scale, new Vector2(ShortestSide), new Vector2(Atlas.LongestSide));
        scale = shown / sprite.Size;
        var covering = (X: Detail.Covering(scale.X), Y: Detail.Covering(scale.Y));
        // Told by the covering picture rather than by the size shown, so that one level never has both: art shown at
        // either side of the bound within a level, as a zooming camera shows it, would need the finer picture and this.
        var coveringPixels = Pixels(sprite.Size.X, covering.X) * (float)Pixels(sprite.Size.Y, covering.Y);
        return coveringPixels > LargeArea
            ? ((sprite, Detail.Covering(scale.X / LargeLeeway), Detail.Covering(scale.Y / LargeLeeway)), true)
            : ((sprite, covering.X + 1, covering.Y + 1), false);
    }

    private static int Pixels(float units, int level) =>
        Math.Clamp((int)MathF.Ceiling(units * Detail.ScaleOf(level)), 1, Atlas.LongestSide);

    /// <summary>
    /// The sprite's drawing, recorded once more on its own: the SVG reader's model of the document, many times larger,
    /// is let go of at once.
    /// </summary>
    private static SKPicture Load(Sprite sprite)
    {
        var file = Content.Path($"art/{sprite.Id.Split('#')[0]}.svg");
        using var document = new SKSvg();
        try
        {
            document.FromSvg(sprite.ToSvg());
        }
        catch (Exception failure)
        {
            // The SVG reader has no exception type of its own.
            throw new ContentException(file, $"\"{sprite.Id}\" cannot be drawn: {failure.Message}", failure);
        }

        if (document.Picture is not { } picture)
        {
            throw new ContentException(file, $"\"{sprite.Id}\" is no SVG picture");
        }

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    /// <summary>Lets go of the pictures of large art at levels other than the one just made, which serves their scales.</summary>
    private void ForgetOtherLevels((Sprite Sprite, int LevelX, int LevelY) made)
    {
        foreach (var (key, entry) in patches)
        {
            if (key.Sprite == made.Sprite && key != made)
            {
                patches.Remove(key);
                atlas.Free(entry.Patch);
            }
        }
    }

    private record struct Entry(Patch Patch, int Shown);

    private Patch Rasterise(Sprite sprite, int levelX, int levelY)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            return Paint(sprite, levelX, levelY);
        }
        finally
        {
            MakingTicks += Stopwatch.GetTimestamp() - started;
        }
    }

    private Patch Paint(Sprite sprite, int levelX, int levelY)
    {
        if (!drawings.TryGetValue(sprite, out var drawing))
        {
            drawings[sprite] = drawing = Load(sprite);
        }

        used.Add(sprite);

        var (width, height) = (Pixels(sprite.Size.X, levelX), Pixels(sprite.Size.Y, levelY));
        MadeNames?.Add($"{sprite.Id} {width}x{height}");
        MadePixels += (long)width * height;
        return atlas.Add(width, height, family: sprite.Id.Split('#')[0], paint: canvas =>
        {
            canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        });
    }
}
