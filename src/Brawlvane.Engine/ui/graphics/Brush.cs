namespace Brawlvane.Engine.UI;

/// <summary>Paints parts of one sprite into areas of a rectangle's own space.</summary>
internal readonly record struct Brush(DrawList List, Sprite Sprite, Matrix3x2 ToScreen, Color Color, Blend Blend)
{
    /// <summary>Stretches <paramref name="uv"/> over an area, and keeps what lies inside a window.</summary>
    public void Patch(Rect area, Rect uv, Rect window, float pixelsPerUnit)
    {
        var shown = area.Intersect(window);
        if (shown.Width <= 0 || shown.Height <= 0)
            return;
        var toUv = uv.Size / area.Size;
        var part = new Rect(uv.Min + (shown.Min - area.Min) * toUv, shown.Size * toUv);
        List.AddRegion(Sprite, shown, part, ToScreen, Color, pixelsPerUnit, Blend);
    }

    /// <summary>Paints the part of an area that a clock's hand sweeps in so many turns from the top.</summary>
    public void Sweep(Rect area, Rect uv, float turns, bool clockwise, float pixelsPerUnit)
    {
        var centre = At(area, uv, Anchor.Center);
        for (var from = 0f; from < turns; from += 0.25f)
        {
            var to = Math.Min(turns, from + 0.25f);
            List.Add(new Quad(
                Sprite, centre, At(area, uv, Rim(from)), At(area, uv, Rim(Math.Min(to, from + 0.125f))), At(area, uv, Rim(to)),
                pixelsPerUnit, Blend));
        }

        Vector2 Rim(float turn)
        {
            var hand = Maths.Direction(90 + turn * (clockwise ? -360 : 360));
            return Anchor.Center + hand / (2 * Math.Max(Math.Abs(hand.X), Math.Abs(hand.Y)));
        }
    }

    private Vertex At(Rect area, Rect uv, Vector2 fraction) =>
        new(Vector2.Transform(area.Min + area.Size * fraction, ToScreen), uv.Min + uv.Size * fraction, Color);
}
