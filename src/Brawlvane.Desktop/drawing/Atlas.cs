using System.Buffers;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brawlvane.Desktop;

/// <summary>Where a picture lies in an atlas, in the page's pixels from its top left.</summary>
internal readonly record struct Patch(Texture2D Page, Rectangle Area);

/// <summary>Packs premultiplied pictures into a few large textures, so that many can be drawn in one call.</summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    /// <summary>The longest side that a picture may have, in pixels.</summary>
    public const int LongestSide = 4096 - 2 * Margin;

    private const int PageSide = 2048;

    /// <summary>A picture with a side above this many pixels gets a texture to itself.</summary>
    private const int LongestSharedSide = 768;

    /// <summary>Each picture's edge is repeated this far outward, so that filtering never reads a neighbour.</summary>
    private const int Margin = 1;

    private const int ShelfHeightStep = 8;

    private readonly List<Texture2D> pages = [];
    private readonly List<Rectangle> shelves = [];
    private Texture2D? openPage;
    private int freeTop;

    /// <summary>The area of all pages.</summary>
    public long Pixels { get; private set; }

    /// <summary>The textures that hold the pictures.</summary>
    public int Pages => pages.Count;

    /// <summary>Makes room for a picture and lets the caller paint it.</summary>
    public Patch Add(int width, int height, Action<SKCanvas> paint)
    {
        var (outerWidth, outerHeight) = (width + 2 * Margin, height + 2 * Margin);
        using var bitmap = new SKBitmap(outerWidth, outerHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(Margin, Margin);
            canvas.ClipRect(SKRect.Create(width, height));
            paint(canvas);
        }

        var picture = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var pixels = ArrayPool<uint>.Shared.Rent(picture.Length);
        try
        {
            picture.CopyTo(pixels);
            RepeatEdges(pixels.AsSpan(0, picture.Length), outerWidth, outerHeight);
            var (page, area) = Reserve(outerWidth, outerHeight);
            page.SetData(0, area, pixels, 0, picture.Length);
            area.Inflate(-Margin, -Margin);
            return new Patch(page, area);
        }
        finally
        {
            // A picture drawn during play then costs the collector nothing.
            ArrayPool<uint>.Shared.Return(pixels);
        }
    }

    /// <summary>Frees every page; all patches handed out so far become invalid.</summary>
    public void Clear()
    {
        pages.ForEach(static page => page.Dispose());
        pages.Clear();
        shelves.Clear();
        openPage = null;
        Pixels = 0;
    }

    public void Dispose() => Clear();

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

    private Patch Reserve(int width, int height)
    {
        if (Math.Max(width, height) > LongestSharedSide)
        {
            return new Patch(NewPage(width, height), new Rectangle(0, 0, width, height));
        }

        // A shelf is the still free right-hand part of a row of pictures of about one height.
        var shelfHeight = (height + ShelfHeightStep - 1) / ShelfHeightStep * ShelfHeightStep;
        var index = shelves.FindIndex(free => free.Width >= width && free.Height >= height && free.Height < 2 * shelfHeight);
        if (index < 0)
        {
            if (openPage is null || freeTop + shelfHeight > PageSide)
            {
                openPage = NewPage(PageSide, PageSide);
                shelves.Clear();
                freeTop = 0;
            }

            index = shelves.Count;
            shelves.Add(new Rectangle(0, freeTop, PageSide, shelfHeight));
            freeTop += shelfHeight;
        }

        var shelf = shelves[index];
        shelves[index] = shelf with { X = shelf.X + width, Width = shelf.Width - width };
        return new Patch(openPage!, shelf with { Width = width, Height = height });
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
