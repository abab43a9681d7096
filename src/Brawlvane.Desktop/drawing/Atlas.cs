using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brawlvane.Desktop;

/// <summary>Where a picture lies in an atlas, in the page's pixels from its top left.</summary>
internal readonly record struct Patch(Texture2D Page, Rectangle Area)
{
    /// <summary>
    /// The parts of a picture kept in tiles, each drawn on its own, when only those that show something are held; the
    /// area is then the whole picture's size.
    /// </summary>
    public Piece[]? Pieces { get; init; }
}

/// <summary>Where the sprites' pictures are kept; an <see cref="Atlas"/> on a device.</summary>
internal interface IPictureStore
{
    /// <summary>Makes room for a picture and lets the caller paint it.</summary>
    /// <param name="family">
    /// Pictures of one family, such as the parts of a fighter, are drawn one after another; they go on one page where they
    /// fit, so that they are drawn in one call.
    /// </param>
    Patch Add(int width, int height, Action<SKCanvas> paint, string family);

    /// <summary>Lets go of a picture; the patch becomes invalid.</summary>
    void Free(Patch patch);

    /// <summary>Whether the patch has a texture to itself, which <see cref="Free"/> lets go of.</summary>
    bool IsAlone(Patch patch);

    /// <summary>Whether the patch has a texture to itself because no shared page takes a picture of its size.</summary>
    bool IsLarge(Patch patch);
}

/// <summary>Packs premultiplied pictures into a few large textures, so that many can be drawn in one call.</summary>
internal sealed class Atlas(GraphicsDevice device) : IPictureStore, IDisposable
{
    /// <summary>The longest side that a picture may have, in pixels.</summary>
    public const int LongestSide = 4096 - 2 * Margin;

    private const int PageSide = 2048;

    /// <summary>
    /// The height of each shared page after the first, which holds a whole screen's art: what a scene adds past that is
    /// seldom more than a few rows, and a page of full height would mostly stand empty.
    /// </summary>
    private const int LaterPageHeight = 512;

    /// <summary>A picture with a side above this many pixels gets a texture to itself.</summary>
    private const int LongestSharedSide = 768;

    /// <summary>Each picture's edge is repeated this far outward, so that filtering never reads a neighbour.</summary>
    private const int Margin = 1;

    /// <summary>A free part of a page narrower or lower than this is too thin for any picture worth keeping it for.</summary>
    private const int LeastFreeSide = 4;

    /// <summary>The room that a tile of a picture kept in tiles takes on its texture, with the pixels about it.</summary>
    private const int TileSlot = Tiles.Side + 2 * Margin;

    /// <summary>A large picture is kept in tiles only if they take less than this share of its whole.</summary>
    private const float TiledAtMost = 0.85f;

    private const int SharedUploadLength = (LongestSharedSide + 2 * Margin) * (LongestSharedSide + 2 * Margin);

    private readonly List<Texture2D> pages = [];
    private readonly HashSet<Texture2D> alone = [];
    private readonly List<Texture2D> spares = [];

    /// <summary>
    /// The free parts of the shared pages, none overlapping another. A picture takes the top left of the part that it fits
    /// most tightly, and what is left of that part is cut in two: rows of pictures of one height would leave most of a page
    /// empty, since art comes in every size.
    /// </summary>
    private readonly List<(Texture2D Page, Rectangle Free)> free = [];

    /// <summary>The shared page that took the last picture of each family.</summary>
    private readonly Dictionary<string, Texture2D> pageOfFamily = [];
    /// <summary>
    /// The buffer in which a picture is painted on its way to a texture, pinned, since the vector library paints into it.
    /// </summary>
    private uint[]? upload;

    /// <summary>The area of all pages.</summary>
    public long Pixels { get; private set; }

    /// <summary>The textures that hold the pictures.</summary>
    public int Pages => pages.Count;

    /// <summary>Pictures painted into the atlas so far.</summary>
    public long Made { get; private set; }

    /// <summary>Makes room for a picture and lets the caller paint it.</summary>
    public Patch Add(int width, int height, Action<SKCanvas> paint, string family)
    {
        Made++;
        var (outerWidth, outerHeight) = (width + 2 * Margin, height + 2 * Margin);
        var length = outerWidth * outerHeight;
        var info = new SKImageInfo(outerWidth, outerHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = upload ??= GC.AllocateUninitializedArray<uint>(SharedUploadLength, pinned: true);
        Texture2D page;
        Rectangle area;
        if (length <= SharedUploadLength)
        {
            // The picture is painted straight into the buffer that goes to the device, so that it is never held twice.
            pixels.AsSpan(0, length).Clear();
            using (var bitmap = new SKBitmap())
            {
                bitmap.InstallPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), info.RowBytes);
                Paint(bitmap, width, height, paint);
            }

            RepeatEdges(pixels.AsSpan(0, length), outerWidth, outerHeight);
            (page, area) = Reserve(outerWidth, outerHeight, family);
            page.SetData(0, area, pixels, 0, length);
        }
        else
        {
            var large = AddLarge(info, width, height, paint, pixels);
            if (large.Pieces is not null)
            {
                return large;
            }

            (page, area) = large;
        }

        area.Inflate(-Margin, -Margin);
        return new Patch(page, area);
    }

    /// <summary>Whether the patch has a texture to itself, which <see cref="Free"/> lets go of.</summary>
    public bool IsAlone(Patch patch) => alone.Contains(patch.Page);

    /// <summary>Whether the patch has a texture to itself because no shared page takes a picture of its size.</summary>
    public bool IsLarge(Patch patch) =>
        IsAlone(patch) && (patch.Pieces is not null || Math.Max(patch.Page.Width, patch.Page.Height) > LongestSharedSide + 2 * Margin);

    /// <summary>
    /// Lets go of a picture; the patch becomes invalid. A texture of its own is freed, and the part of a shared page that
    /// the picture took is free for others.
    /// </summary>
    public void Free(Patch patch)
    {
        if (alone.Remove(patch.Page))
        {
            pages.Remove(patch.Page);
            Pixels -= (long)patch.Page.Width * patch.Page.Height;
            device.Textures[0] = null;
            patch.Page.Dispose();
        }
        else if (pages.Contains(patch.Page))
        {
            var area = patch.Area;
            area.Inflate(Margin, Margin);
            Keep(patch.Page, area);
        }
    }

    /// <summary>
    /// Empties the shared pages; the patches on them become invalid, while the pictures with a texture of their own stay.
    /// The pages are kept aside and filled again, so that a fresh start does not hold the old pages and the new ones at
    /// once: the device frees a texture only after the next frame has been shown.
    /// </summary>
    public void ClearShared()
    {
        foreach (var page in pages.Where(page => !alone.Contains(page)))
        {
            spares.Add(page);
            Pixels -= (long)page.Width * page.Height;
        }

        pages.RemoveAll(page => !alone.Contains(page));
        free.Clear();
        pageOfFamily.Clear();
    }

    /// <summary>Call after each frame: frees the pages kept aside by <see cref="ClearShared"/> that were not filled again.</summary>
    public void EndFrame()
    {
        spares.ForEach(static page => page.Dispose());
        spares.Clear();
    }

    public void Dispose()
    {
        pages.ForEach(static page => page.Dispose());
        pages.Clear();
        alone.Clear();
        EndFrame();
    }

    private static void Paint(SKBitmap bitmap, int width, int height, Action<SKCanvas> paint)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(Margin, Margin);
        canvas.ClipRect(SKRect.Create(width, height));
        paint(canvas);
    }

    /// <summary>
    /// A picture larger than a shared page takes, such as an arena's backdrop, is painted in native memory, which goes
    /// back to the system as soon as it is freed, and travels to its texture in bands through the shared pages' buffer:
    /// a managed buffer of that size would stay with the managed heap long after the scene that needed it. Of one that
    /// stands mostly clear, only the tiles that show something go to its texture, side by side.
    /// </summary>
    private Patch AddLarge(SKImageInfo info, int width, int height, Action<SKCanvas> paint, uint[] buffer)
    {
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        Paint(bitmap, width, height, paint);
        var pixels = bitmap.PeekPixels().GetPixelSpan<uint>();
        RepeatEdges(pixels, info.Width, info.Height);
        var shown = Tiles.Shown(pixels, width, height);
        if ((long)shown.Count * TileSlot * TileSlot < (long)info.Width * info.Height * TiledAtMost)
        {
            return AddTiled(pixels, info.Width, width, height, shown, buffer);
        }

        var (page, area) = Reserve(info.Width, info.Height, family: null);
        var rowsPerBand = SharedUploadLength / info.Width;
        for (var top = 0; top < info.Height; top += rowsPerBand)
        {
            var band = pixels.Slice(top * info.Width, Math.Min(rowsPerBand, info.Height - top) * info.Width);
            band.CopyTo(buffer);
            page.SetData(0, new Rectangle(area.X, area.Y + top, info.Width, band.Length / info.Width), buffer, 0, band.Length);
        }

        return new Patch(page, area);
    }

    /// <summary>
    /// Puts the tiles shown of a picture painted with its margin on a texture of their own, each with the pixels about
    /// it, in the squarest grid that takes them.
    /// </summary>
    private Patch AddTiled(Span<uint> pixels, int outerWidth, int width, int height, List<Rectangle> shown, uint[] buffer)
    {
        var columns = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(shown.Count)), 1, (LongestSide + 2 * Margin) / TileSlot);
        var rows = Math.Max(1, (shown.Count + columns - 1) / columns);
        var page = NewPage(columns * TileSlot, rows * TileSlot);
        alone.Add(page);
        var pieces = new Piece[shown.Count];
        for (var i = 0; i < shown.Count; i++)
        {
            var part = shown[i];
            var (slotX, slotY, outer) = (i % columns * TileSlot, i / columns * TileSlot, part);
            outer.Inflate(Margin, Margin);
            for (var row = 0; row < outer.Height; row++)
            {
                pixels.Slice((part.Y + row) * outerWidth + part.X, outer.Width).CopyTo(buffer.AsSpan(row * outer.Width));
            }

            page.SetData(0, new Rectangle(slotX, slotY, outer.Width, outer.Height), buffer, 0, outer.Width * outer.Height);
            pieces[i] = new Piece(new Rectangle(slotX + Margin, slotY + Margin, part.Width, part.Height), part);
        }

        return new Patch(page, new Rectangle(0, 0, width, height)) { Pieces = pieces };
    }

    private static void RepeatEdges(Span<uint> pixels, int width, int height)
    {
        for (var row = 0; row < pixels.Length; row += width)
        {
            pixels[row] = pixels[row + 1];
            pixels[row + width - 1] = pixels[row + width - 2];
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice((height - 2) * width, width).CopyTo(pixels[((height - 1) * width)..]);
    }

    private Patch Reserve(int width, int height, string? family)
    {
        var home = family is not null ? pageOfFamily.GetValueOrDefault(family) : null;
        var index = Math.Max(width, height) > LongestSharedSide ? -1
            : home is not null && TightestFit(width, height, home) is >= 0 and var atHome ? atHome
            : TightestFit(width, height, null);
        // A strip as high as one picture that no free part fits would stand mostly empty beside it.
        if (index < 0 && (Math.Max(width, height) > LongestSharedSide || height > LaterPageHeight && pages.Count > alone.Count))
        {
            var own = NewPage(width, height);
            alone.Add(own);
            return new Patch(own, new Rectangle(0, 0, width, height));
        }

        if (index < 0)
        {
            var pageHeight = pages.Count > alone.Count ? Math.Max(LaterPageHeight, height) : PageSide;
            var spare = spares.FindIndex(spare => spare.Height >= pageHeight);
            var page = spare >= 0 ? Reuse(spare) : NewPage(PageSide, pageHeight);
            index = free.Count;
            free.Add((page, new Rectangle(0, 0, page.Width, page.Height)));
        }

        var (chosen, area) = free[index];
        free.RemoveAt(index);
        if (family is not null)
        {
            pageOfFamily[family] = chosen;
        }

        // The cut that leaves the larger of the two parts whole.
        var (right, below) = (area.Width - width, area.Height - height);
        var cutAcross = (long)right * height < (long)area.Width * below;
        Keep(chosen, new Rectangle(area.X + width, area.Y, right, cutAcross ? height : area.Height));
        Keep(chosen, new Rectangle(area.X, area.Y + height, cutAcross ? area.Width : width, below));
        return new Patch(chosen, area with { Width = width, Height = height });
    }

    /// <summary>
    /// The free part, on the page given or on any, that leaves the least room beside a picture of this size; -1 when none
    /// is large enough.
    /// </summary>
    private int TightestFit(int width, int height, Texture2D? on)
    {
        var (best, bestWaste) = (-1, int.MaxValue);
        for (var i = 0; i < free.Count; i++)
        {
            var area = free[i].Free;
            if (area.Width < width || area.Height < height || on is not null && free[i].Page != on)
            {
                continue;
            }

            var waste = Math.Min(area.Width - width, area.Height - height);
            if (waste < bestWaste)
            {
                (best, bestWaste) = (i, waste);
            }
        }

        return best;
    }

    private void Keep(Texture2D page, Rectangle area)
    {
        if (area.Width >= LeastFreeSide && area.Height >= LeastFreeSide)
        {
            free.Add((page, area));
        }
    }

    private Texture2D Reuse(int spare)
    {
        var page = spares[spare];
        spares.RemoveAt(spare);
        pages.Add(page);
        Pixels += (long)page.Width * page.Height;
        return page;
    }

    private Texture2D NewPage(int width, int height)
    {
        var page = new Texture2D(device, width, height);

        // Making a texture binds it without the device knowing, so quads still waiting would be drawn with it.
        device.Textures[0] = null;
        pages.Add(page);
        Pixels += (long)width * height;
        return page;
    }
}
