using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brawlvane.Desktop;

public class SpriteCacheTests
{
    /// <summary>Holds the pictures' sizes in place of textures; a picture with a side over 768 pixels is large.</summary>
    private sealed class Store : IPictureStore
    {
        private int made;

        public List<Rectangle> Held { get; } = [];

        public Patch Add(int width, int height, Action<SKCanvas> paint, string family)
        {
            var area = new Rectangle(made++, 0, width, height);
            Held.Add(area);
            return new Patch(null!, area);
        }

        public void Free(Patch patch) => Assert.True(Held.Remove(patch.Area));

        public bool IsAlone(Patch patch) => IsLarge(patch);

        public bool IsLarge(Patch patch) => Math.Max(patch.Area.Width, patch.Area.Height) > 768;
    }

    /// <summary>
    /// A fight's camera eases between its widest view and one twice as near, and back, over a few seconds at 60 frames a
    /// second; the window asks for each frame's picture and for the one a little further along the zoom, as it does.
    /// </summary>
    private static IEnumerable<float> Zooming(float widest)
    {
        for (var round = 0; round < 3; round++)
        {
            for (var frame = 0; frame <= 120; frame++)
                yield return widest * Detail.ScaleOf(2 * frame / 120f);
            for (var frame = 120; frame >= 0; frame--)
                yield return widest * Detail.ScaleOf(2 * frame / 120f);
        }
    }

    [Theory]
    // An arena's backdrop, large at any zoom of the fight: one picture at a time, which covers the screen to within a few
    // per cent and shrinks by at most two.
    [InlineData("arenas/city#far", 0.18f, 1, 0.94f, 2.01f)]
    [InlineData("arenas/city#clouds", 0.2f, 1, 0.94f, 2.01f)]
    // A fighter's part stays oversampled, as sharp as ever.
    [InlineData("heroes/man#head", 0.3f, 3, 1.41f, 2)]
    public void ArtUnderAZoomingCameraIsHeldAtFewLevelsAndSharp(string id, float widest, int mostHeld, float least, float most)
    {
        var store = new Store();
        using var cache = new SpriteCache(store);
        var sprite = Art.Get(id);
        var last = widest;
        foreach (var pixelsPerUnit in Zooming(widest))
        {
            cache.NextFrame();
            var patch = cache.Get(sprite, new Vector2(pixelsPerUnit));
            cache.MakeAhead(sprite, new Vector2(pixelsPerUnit * (pixelsPerUnit > last ? Detail.ScaleOf(0.4f) : 1 / Detail.ScaleOf(0.4f))));
            last = pixelsPerUnit;

            var texelsPerPixel = patch.Area.Width / (sprite.Size.X * pixelsPerUnit);
            Assert.InRange(texelsPerPixel, least, most);
            Assert.InRange(store.Held.Count, 1, mostHeld);
        }
    }
}
