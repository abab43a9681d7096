using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brawlvane.Desktop;

public class TilesTests
{
    [Theory]
    // A clear picture keeps nothing.
    [InlineData(new int[0], new int[0])]
    // A pixel well inside a tile keeps that tile alone.
    [InlineData(new[] { 200, 60 }, new[] { 1 })]
    // One on a tile's last column keeps its neighbour too, whose filtering reads it.
    [InlineData(new[] { 128, 150 }, new[] { 3, 4 })]
    // One on the corner of four tiles keeps all four.
    [InlineData(new[] { 129, 129 }, new[] { 0, 1, 3, 4 })]
    // The repeated edge in the margin belongs to the tile beside it; the short tiles at the right and bottom count.
    [InlineData(new[] { 301, 201 }, new[] { 5 })]
    public void KeepsTheTilesWhosePixelsOrRingShowSomething(int[] painted, int[] expected)
    {
        // 300 by 200 pixels in tiles of 128: three across and two down, with a margin of one pixel all round.
        const int width = 300, height = 200;
        var pixels = new uint[(width + 2) * (height + 2)];
        for (var i = 0; i < painted.Length; i += 2)
        {
            pixels[painted[i + 1] * (width + 2) + painted[i]] = 0x01000000;
        }

        var tiles = Enumerable.Range(0, 6)
            .Select(i => new Rectangle(i % 3 * 128, i / 3 * 128, i % 3 == 2 ? 44 : 128, i / 3 == 1 ? 72 : 128)).ToArray();
        Assert.Equal(expected.Select(i => tiles[i]), Tiles.Shown(pixels, width, height));
    }
}
