using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Blend = Brawlvane.Engine.Blend;
using DeviceColor = Microsoft.Xna.Framework.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brawlvane.Desktop;

/// <summary>
/// What the painter keeps: the atlas's area in pixels and its pages, the sprites' pictures and parsed drawings, the glyphs,
/// and the atlas's fresh starts, all of them and those that fell on a frame which brought little new art: a hitch. Then
/// what it has done so far: pictures and glyphs rasterised into the atlas, and the time spent finding and making them.
/// </summary>
public readonly record struct DrawingCounters(
    long AtlasPixels, int Pages, int Sprites, int Drawings, int Glyphs, int Afresh, int AfreshInPlay, long Made, TimeSpan Making);

/// <summary>Draws a draw list into whatever the graphics device is aimed at.</summary>
internal sealed class Painter : IDisposable
{
    /// <summary>The atlas may grow to this many pixels, of four bytes each, before it is started afresh.</summary>
    private const long UsualBudget = 24_000_000;

    /// <summary>
    /// Past this many screens' worth of pixels, within the two bounds below, the atlas is started afresh on a frame that
    /// brings mostly new art, as the first frame of another scene does: that frame rasterises much of what it shows anyway,
    /// so the fresh start costs no new hitch, and the art of the scene before is not carried along.
    /// </summary>
    private const int ScreensAtBreak = 6;

    private const long LeastBreakBudget = 4_000_000, MostBreakBudget = 12_000_000;

    /// <summary>
    /// A frame with at least this many sprites drawn at no size since the last fresh start, covering more of the screen
    /// than the known ones, is such a break: another arena's backdrop and ground. A sprite known at another size is the same
    /// scene's art, so neither the camera crossing a detail level nor the same arena loaded again for the next round, with
    /// its few small new heroes, throws away and rasterises again all that it shows.
    /// </summary>
    private const int LeastNewAtBreak = 24;

    /// <summary>
    /// The pixels that a frame rasterises at once, about a millisecond's work: a picture of 250 by 250; past them, or
    /// past the time for pictures that a dozen small ones take, stand-ins serve where there are any.
    /// </summary>
    private const long PixelsAtOnce = 64_000;

    /// <summary>Pictures asked for ahead are made only until a frame has spent this long making pictures.</summary>
    private static readonly TimeSpan TimeAhead = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// A little more zoom either way, 0.4 of a level of detail: the pictures that the frame's art would need then are made
    /// ahead, so that a camera which eases across a level finds most of them made rather than making all that it shows
    /// in one frame.
    /// </summary>
    private static readonly float NearbyZoom = Detail.ScaleOf(0.4f);

    /// <summary>
    /// Pictures asked for ahead that are looked for in a frame, taking turns: an arena asks for a thousand, most of them
    /// made already after a few frames, and looking them all up each frame would cost a millisecond.
    /// </summary>
    private const int PreparedPerFrame = 256;

    /// <summary>Items of the frame whose pictures at a nearby zoom are looked for in a frame, taking turns.</summary>
    private const int NearbyPerFrame = 64;

    private readonly GraphicsDevice device;
    private readonly Atlas atlas;
    private readonly SpriteCache sprites;
    private readonly GlyphCache glyphs;
    private readonly QuadBatch batch;
    private readonly GlyphUse paintGlyph;
    private long budget = UsualBudget;
    private int afreshCount, afreshInPlayCount, nearbyTurn, preparedTurn;

    /// <summary>The scale at which each sprite was last looked at for <see cref="MakeNearby"/>.</summary>
    private readonly Dictionary<Sprite, float> shownScales = [];
    private long makingTicks;
    private Rectangle clip;

    public Painter(GraphicsDevice device)
    {
        this.device = device;
        atlas = new Atlas(device);
        sprites = new SpriteCache(atlas);
        glyphs = new GlyphCache(atlas);
        batch = new QuadBatch(device);
        paintGlyph = PaintGlyph;
    }

    /// <param name="exact">
    /// Whether the picture is kept, as a match picture is: a stand-in then must be as sharp as the right picture would be
    /// on the screen, and the right one is made now where there is none.
    /// </param>
    public void Paint(DrawList list, int width, int height, bool exact = false)
    {
        var breakBudget = Math.Clamp(ScreensAtBreak * (long)width * height, LeastBreakBudget, MostBreakBudget);
        var atBreak = atlas.Pixels > breakBudget && BringsMostlyNewArt(list, (float)width * height);
        var afresh = atBreak || atlas.Pixels > budget;
        if (afresh)
        {
            afreshCount++;
            afreshInPlayCount += atBreak ? 0 : 1;
            foreach (ref readonly var item in list.Items)
            {
                if (!item.IsText)
                {
                    sprites.Keep(item.Quad.Sprite, ScaleOf(item.Quad));
                }
            }

            sprites.Forget();
            atlas.ClearShared();
            glyphs.Forget();
            shownScales.Clear();
        }

        sprites.NextFrame();

        // Every picture that this frame still lacks is made before anything is drawn: writing into an atlas page that the
        // frame has already drawn from would make the driver finish that drawing first, a stall for each new picture.
        // Past a share of pixels or of time, a picture of the sprite at a nearby level stands in where there is one, and
        // the right one is made on the next frames, so that a burst of new art, such as a camera crossing a level of
        // detail or the first of a large effect, is spread over frames.
        var started = Stopwatch.GetTimestamp();
        var (madeBefore, makingBefore) = (sprites.MadePixels, sprites.MakingTicks);
        foreach (ref readonly var item in list.Items)
        {
            if (item.IsText)
            {
                ForEachGlyph(item.Text, static (_, _, _, in _) => { });
            }
            else
            {
                var pixelsNow = Stopwatch.GetElapsedTime(0, sprites.MakingTicks - makingBefore) > TimeAhead ? 0
                    : PixelsAtOnce - (sprites.MadePixels - madeBefore);
                sprites.Get(item.Quad.Sprite, ScaleOf(item.Quad), pixelsNow, sharpOnly: exact);
            }
        }

        // Then, in what is left of the frame's time for pictures once those above are made, those that were stood in for,
        // and some of those that may soon be needed, taking turns.
        var ahead = Stopwatch.GetTimestamp() - (sprites.MakingTicks - makingBefore);
        if (sprites.HasWanted)
        {
            sprites.MakeWanted(ahead, TimeAhead);
        }

        var prepared = list.Prepared;
        for (var i = 0; i < Math.Min(prepared.Length, PreparedPerFrame) && Stopwatch.GetElapsedTime(ahead) <= TimeAhead; i++)
        {
            ref readonly var next = ref prepared[preparedTurn++ % prepared.Length];
            sprites.Get(next.Sprite, new Vector2(next.PixelsPerUnit));
        }

        foreach (ref readonly var text in list.PreparedTexts)
        {
            if (Stopwatch.GetElapsedTime(ahead) > TimeAhead)
            {
                break;
            }

            ForEachGlyph(text, static (_, _, _, in _) => { });
        }

        MakeNearby(list.Items, ahead);
        makingTicks += Stopwatch.GetTimestamp() - started;

        batch.Begin(width, height);
        device.ScissorRectangle = new Rectangle(0, 0, width, height);
        device.Clear(Premultiplied(list.Background.WithAlpha(1), Blend.Normal));
        foreach (ref readonly var item in list.Items)
        {
            clip = ToDevice(item.Clip.Intersect(new Rect(0, 0, width, height)), height);
            if (item.IsText)
            {
                PaintText(item.Text);
            }
            else
            {
                PaintQuad(item.Quad);
            }
        }

        batch.Flush();
        atlas.EndFrame();
        if (afresh)
        {

            // On a very large screen one frame may need more than the usual budget; it must not start afresh each time.
            budget = Math.Max(UsualBudget, 2 * atlas.Pixels);
        }
    }

    /// <summary>
    /// Makes the pictures that some of the frame's items would need at a little more zoom, or a little less, in the time
    /// left: only for the sprites whose scale moved since their last turn, such as the art under a zooming camera, and
    /// only in the way that it moves, so that a particle's fixed picture or a still scene makes no others.
    /// </summary>
    private void MakeNearby(ReadOnlySpan<DrawItem> items, long started)
    {
        for (var i = 0; i < Math.Min(NearbyPerFrame, items.Length); i++)
        {
            if (Stopwatch.GetElapsedTime(started) > TimeAhead)
            {
                return;
            }

            ref readonly var item = ref items[nearbyTurn++ % items.Length];
            if (item.IsText)
            {
                continue;
            }

            var (sprite, scale) = (item.Quad.Sprite, ScaleOf(item.Quad));
            var widest = MathF.Max(scale.X, scale.Y);
            if (shownScales.TryGetValue(sprite, out var last) && last != widest)
            {
                sprites.MakeAhead(sprite, scale * (widest > last ? NearbyZoom : 1 / NearbyZoom));
            }

            shownScales[sprite] = widest;
        }
    }

    private bool BringsMostlyNewArt(DrawList list, float screen)
    {
        var (knownArea, newArea, news) = (0f, 0f, 0);
        foreach (ref readonly var item in list.Items)
        {
            if (item.IsText)
            {
                continue;
            }

            var quad = item.Quad;
            var area = MathF.Min(Vector2.Distance(quad.A.Position, quad.B.Position) * Vector2.Distance(quad.B.Position, quad.C.Position), screen);
            if (sprites.Knows(quad.Sprite))
            {
                knownArea += area;
            }
            else
            {
                (newArea, news) = (newArea + area, news + 1);
            }
        }

        return news >= LeastNewAtBreak && newArea > knownArea;
    }

    /// <summary>When set, what each picture and glyph rasterised from now on was, to tell what a slow frame made.</summary>
    public List<string>? MadeNames
    {
        set => (sprites.MadeNames, glyphs.MadeNames) = (value, value);
    }

    /// <summary>What the atlas holds now, and how often it has been started afresh.</summary>
    public DrawingCounters Counters =>
        new(atlas.Pixels, atlas.Pages, sprites.Count.Pictures, sprites.Count.Drawings, glyphs.Count, afreshCount, afreshInPlayCount,
            atlas.Made, Stopwatch.GetElapsedTime(0, makingTicks));

    public void Dispose()
    {
        batch.Dispose();
        glyphs.Dispose();
        sprites.Dispose();
        atlas.Dispose();
    }

    private static Rectangle ToDevice(Rect area, int screenHeight)
    {
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        return new Rectangle((int)min.X, screenHeight - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    /// <summary>Premultiplied light with no alpha adds to what is behind it, so both blends share one draw call.</summary>
    private static DeviceColor Premultiplied(Color color, Blend blend)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new DeviceColor(color.R * alpha, color.G * alpha, color.B * alpha, blend == Blend.Additive ? 0 : alpha);
    }

    private static VertexPositionColorTexture ToDevice(in Vertex corner, in Patch patch, Blend blend) => new(
        new(corner.Position.X, corner.Position.Y, 0),
        Premultiplied(corner.Color, blend),
        new((patch.Area.X + corner.Uv.X * patch.Area.Width) / patch.Page.Width,
            (patch.Area.Bottom - corner.Uv.Y * patch.Area.Height) / patch.Page.Height));

    /// <summary>
    /// The quad's own scale, which is the largest at which its sprite is shown, so that a particle or a number that grows
    /// and shrinks needs one picture; a whole sprite squeezed along one axis needs fewer texels along that one. The pieces
    /// of a sliced sprite must share one picture.
    /// </summary>
    private static Vector2 ScaleOf(in Quad quad)
    {
        var scale = new Vector2(quad.PixelsPerUnit);
        if (quad.A.Uv != Vector2.Zero || quad.B.Uv != Vector2.UnitX || quad.C.Uv != Vector2.One)
        {
            return scale;
        }

        var shown = new Vector2(
            Vector2.Distance(quad.A.Position, quad.B.Position), Vector2.Distance(quad.B.Position, quad.C.Position)) / quad.Sprite.Size;
        var widest = MathF.Max(shown.X, shown.Y);
        return widest > 0 ? scale * (shown / widest) : scale;
    }

    private void PaintQuad(in Quad quad)
    {
        // Made above, or stood in for.
        var patch = sprites.Get(quad.Sprite, ScaleOf(quad), pixelsNow: 0);
        if (patch.Pieces is { } pieces)
        {
            PaintPieces(quad, patch, pieces);
            return;
        }

        var corners = batch.Add(patch.Page, clip);
        corners[0] = ToDevice(quad.A, patch, quad.Blend);
        corners[1] = ToDevice(quad.B, patch, quad.Blend);
        corners[2] = ToDevice(quad.C, patch, quad.Blend);
        corners[3] = ToDevice(quad.D, patch, quad.Blend);
    }

    /// <summary>
    /// Draws the part of a quad that each tile of its picture shows, as a quad of its own: the quad's corners are taken
    /// to go round a parallelogram over a rectangle of the picture, lined up with its sides. The edge between two tiles
    /// is worked out alike for both, so that they meet without a gap.
    /// </summary>
    private void PaintPieces(in Quad quad, in Patch patch, Piece[] pieces)
    {
        var (across, up) = (quad.B.Uv - quad.A.Uv, quad.D.Uv - quad.A.Uv);
        var determinant = across.X * up.Y - across.Y * up.X;
        if (determinant == 0)
        {
            return;
        }

        var size = new Vector2(patch.Area.Width, patch.Area.Height);
        var (least, most) = (Vector2.Min(Vector2.Min(quad.A.Uv, quad.B.Uv), Vector2.Min(quad.C.Uv, quad.D.Uv)),
            Vector2.Max(Vector2.Max(quad.A.Uv, quad.B.Uv), Vector2.Max(quad.C.Uv, quad.D.Uv)));
        var page = new Vector2(patch.Page.Width, patch.Page.Height);
        Span<Vector2> along = stackalloc Vector2[4];
        foreach (var piece in pieces)
        {
            // The piece's part of the picture, from its lower left as the quad's corners tell places in it.
            var part = piece.Part;
            var low = Vector2.Max(least, new Vector2(part.Left, size.Y - part.Bottom) / size);
            var high = Vector2.Min(most, new Vector2(part.Right, size.Y - part.Top) / size);
            if (low.X >= high.X || low.Y >= high.Y)
            {
                continue;
            }

            // Where the part's corners lie along the quad's sides.
            var (lowest, highest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var uv in (ReadOnlySpan<Vector2>)[low, new(high.X, low.Y), high, new(low.X, high.Y)])
            {
                var offset = uv - quad.A.Uv;
                var at = new Vector2(offset.X * up.Y - offset.Y * up.X, across.X * offset.Y - across.Y * offset.X) / determinant;
                (lowest, highest) = (Vector2.Min(lowest, at), Vector2.Max(highest, at));
            }

            along[0] = lowest;
            along[1] = new Vector2(highest.X, lowest.Y);
            along[2] = highest;
            along[3] = new Vector2(lowest.X, highest.Y);
            var corners = batch.Add(patch.Page, clip);
            for (var i = 0; i < 4; i++)
            {
                var (s, t) = (along[i].X, along[i].Y);
                var uv = quad.A.Uv + s * across + t * up;
                var texel = new Vector2(piece.Area.X + uv.X * size.X - part.X, piece.Area.Y + (1 - uv.Y) * size.Y - part.Y);
                corners[i] = new VertexPositionColorTexture(
                    new(Between(quad.A.Position, quad.B.Position, quad.D.Position, quad.C.Position, s, t), 0),
                    Premultiplied(Between(quad.A.Color, quad.B.Color, quad.D.Color, quad.C.Color, s, t), quad.Blend),
                    new(texel.X / page.X, texel.Y / page.Y));
            }
        }
    }

    private static Vector2 Between(Vector2 a, Vector2 b, Vector2 d, Vector2 c, float s, float t) =>
        Vector2.Lerp(Vector2.Lerp(a, b, s), Vector2.Lerp(d, c, s), t);

    private static Color Between(Color a, Color b, Color d, Color c, float s, float t)
    {
        Color Lerp(Color from, Color to, float by) => new(
            from.R + (to.R - from.R) * by, from.G + (to.G - from.G) * by, from.B + (to.B - from.B) * by, from.A + (to.A - from.A) * by);
        return Lerp(Lerp(a, b, s), Lerp(d, c, s), t);
    }

    private void PaintText(in TextLine line) => ForEachGlyph(line, paintGlyph);

    private void PaintGlyph(Patch patch, Rect box, Vector2 pen, in GlyphPass pass)
    {
        ReadOnlySpan<Vector2> unitSquare = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        var corners = batch.Add(patch.Page, clip);
        for (var i = 0; i < corners.Length; i++)
        {
            var position = Vector2.Transform(pen + box.Min + box.Size * unitSquare[i], pass.EmsToScreen);
            corners[i] = ToDevice(new Vertex(position, unitSquare[i], pass.Color), patch, Blend.Normal);
        }
    }

    /// <summary>Hands each glyph's picture with its pen position to <paramref name="use"/>, all outlines first.</summary>
    private void ForEachGlyph(in TextLine line, GlyphUse use)
    {
        // All outlines go first, so that none covers the letter before it.
        if (line.OutlineWidth > 0 && line.OutlineColor.A > 0)
        {
            ForEachGlyph(line, line.OutlineColor.WithAlpha(line.OutlineColor.A * line.Color.A), line.OutlineWidth / line.Size, use);
        }

        ForEachGlyph(line, line.Color, 0, use);
    }

    private void ForEachGlyph(in TextLine line, Color color, float outline, GlyphUse use)
    {
        var pass = new GlyphPass(Matrix3x2.CreateScale(line.Size) * line.ToScreen, color);
        var size = DrawList.LargestScale(pass.EmsToScreen);
        if (!(size > 0))
        {
            return;
        }

        var pen = Vector2.Zero;
        foreach (var character in line.Text.Span)
        {
            var glyph = line.Font.GlyphOf(character);
            var known = glyphs.Count;
            if (glyphs.Get(glyph, size, outline) is ({ } patch, var box))
            {
                use(patch, box, pen, pass);
            }

            if (glyphs.Count > known && char.IsAsciiDigit(character))
            {
                MakeDigits(line.Font, size, outline);
            }

            pen.X += glyph.Advance;
        }
    }

    /// <summary>
    /// A number that counts, such as a health bar's or a clock's, soon shows its other digits too; they are made with its
    /// first, which is shown before the fight, rather than one by one as its value changes in the middle of it.
    /// </summary>
    private void MakeDigits(Font font, float size, float outline)
    {
        for (var digit = '0'; digit <= '9'; digit++)
        {
            glyphs.Get(font.GlyphOf(digit), size, outline);
        }
    }

    private delegate void GlyphUse(Patch patch, Rect box, Vector2 pen, in GlyphPass pass);

    private readonly record struct GlyphPass(Matrix3x2 EmsToScreen, Color Color);
}
