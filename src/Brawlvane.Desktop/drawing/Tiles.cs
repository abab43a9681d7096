using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brawlvane.Desktop;

/// <summary>
/// A part of a picture held on its own, where it lies on its page and which pixels of the picture it shows, from the
/// picture's top left.
/// </summary>
internal readonly record struct Piece(Rectangle Area, Rectangle Part);

/// <summary>
/// Large art that stands mostly transparent, such as a parallax layer of clouds or a skyline, keeps only its tiles that
/// show something: each is drawn as a quad of its own, with its neighbours' pixels beside it so that filtering across
/// the edge between two tiles reads what the whole picture would.
/// </summary>
internal static class Tiles
{
    /// <summary>The side of a tile, in pixels.</summary>
    public const int Side = 64;

    /// <summary>
    /// The tiles of a picture painted with a margin of one pixel all round (<paramref name="width"/> and
    /// <paramref name="height"/> are the picture's own) whose pixels, with the ring of pixels about them, are not all
    /// clear. A tile left out thus borders only clear pixels, so a quad that ends at its edge draws what the whole
    /// picture's filtering would have drawn there.
    /// </summary>
    public static List<Rectangle> Shown(ReadOnlySpan<uint> painted, int width, int height)
    {
        var outerWidth = width + 2;
        var shown = new List<Rectangle>();
        for (var top = 0; top < height; top += Side)
        {
            for (var left = 0; left < width; left += Side)
            {
                var part = new Rectangle(left, top, Math.Min(Side, width - left), Math.Min(Side, height - top));
                // The part with its ring is the painted picture's rectangle of the part's place and two pixels more.
                for (var row = part.Y; row < part.Bottom + 2; row++)
                {
                    if (painted.Slice(row * outerWidth + part.X, part.Width + 2).ContainsAnyExcept(0u))
                    {
                        shown.Add(part);
                        break;
                    }
                }
            }
        }

        return shown;
    }
}
