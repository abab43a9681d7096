using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brawlvane.Desktop;

public class TilesTests
{
    private const int Side = Tiles.Side, Half = Side / 2;

    [Theory]
    // A clear picture keeps nothing. Places are the painted picture's, whose margin makes them one more than the art's.
    [InlineData(new int[0], new int[0])]
    // A pixel well inside a tile keeps that tile alone.
    [InlineData(new[] { Side + Half + 1, Half + 1 }, new[] { 1 })]
    // One on a tile's last column keeps its neighbour too, whose filtering reads it.
    [InlineData(new[] { Side, Side + Half / 2 + 1 }, new[] { 3, 4 })]
    // One on the corner of four tiles keeps all four.
    [InlineData(new[] { Side + 1, Side + 1 }, new[] { 0, 1, 3, 4 })]
    // The repeated edge in the margin belongs to the tile beside it; the short tiles at the right and bottom count.
    [InlineData(new[] { 2 * Side + Half + 1, Side + Half + 1 }, new[] { 5 })]
    public void KeepsTheTilesWhosePixelsOrRingShowSomething(int[] painted, int[] expected)
    {
        // Three tiles across and two down, the last of each half as long, with a margin of one pixel all round.
        const int width = 2 * Side + Half, height = Side + Half;
        var pixels = new uint[(width + 2) * (height + 2)];
        for (var i = 0; i < painted.Length; i += 2)
        {
            pixels[painted[i + 1] * (width + 2) + painted[i]] = 0x01000000;
        }

        var tiles = Enumerable.Range(0, 6)
            .Select(i => new Rectangle(i % 3 * Side, i / 3 * Side, i % 3 == 2 ? Half : Side, i / 3 == 1 ? Half : Side)).ToArray();
        Assert.Equal(expected.Select(i => tiles[i]), Tiles.Shown(pixels, width, height));
    }
}
