/*
 * Walks the object trees of the canvases on one side of the world and fills the draw list, a
 * parent before its children. The inner Draw gathers clip, tint and warp from a node's own
 * components, then DrawContents emits the node's graphics and renderers and recurses. Warp and
 * tint travel by value, but the clip lives on the list and has to be put back.
 */
namespace Brawlvane.Engine.UI;

/// <summary>Draws the canvases on one side of the world.</summary>
internal abstract class CanvasDrawing(bool behindWorld) : RuntimeSystem
{
    private readonly List<Renderer> renderers = [];

    public override int Order => behindWorld ? -100 : 100;

    protected internal override void Draw(DrawList list)
    {
        foreach (var canvas in UiSystem.Current.SortedCanvases())
        {
            if (canvas.BehindWorld == behindWorld && (list.IncludesHud || !canvas.IsHud))
                Draw(list, canvas.Owner, Matrix3x2.Identity, Color.White);
        }
    }

    /// <summary><paramref name="warp"/> is what the looks of the controls around do to screen positions.</summary>
    private void Draw(DrawList list, SceneObject node, Matrix3x2 warp, Color tint)
    {
        var outerClip = list.Clip;
        foreach (var component in node.Components)
        {
            if (component is UiGroup { IsRunning: true } group)
            {
                tint = tint.WithAlpha(tint.A * group.Alpha);
            }
            else if (component is Clip { IsRunning: true } clip)
            {
                var bounds = clip.Rect.ScreenBounds;
                // The warp is a product of scales about points, so the rectangle stays
                // axis-aligned and two corners describe it. Only controls listed before this clip
                // have changed the warp by now.
                var warped = Rect.Between(Vector2.Transform(bounds.Min, warp), Vector2.Transform(bounds.Max, warp));
                list.Clip = list.Clip.Intersect(warped);
            }
            else if (component is Control { IsRunning: true, ShownLook: var look } control)
            {
                tint *= look.Tint;
                // Multiplied on the left, this scale applies first and the surrounding warp after
                // it. At scale 0.5 about (100, 100), the point (120, 100) moves to (110, 100)
                // before the outer warp.
                warp = Matrix3x2.CreateScale(look.Scale, control.Rect.ScreenPoint(Anchor.Center)) * warp;
            }
        }

        if (tint.A > 0)
            DrawContents(list, node, warp, tint);
        list.Clip = outerClip;
    }

    private void DrawContents(DrawList list, SceneObject node, Matrix3x2 warp, Color tint)
    {
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true } graphic)
                graphic.Draw(list, node.Transform.LocalToWorld * warp, tint);
            else if (component is Renderer renderer)
                renderers.Add(renderer);
        }
        DrawRenderers(list, warp, tint);

        foreach (var child in node.Children)
        {
            if (!child.ActiveInScene || child.Get<Canvas>() is not null)
                continue;
            if (child.Get<UiRect>() is not null || child.Get<UiElement>() is not null)
            {
                Draw(list, child, warp, tint);
            }
            else
            {
                // A piece of the world, such as a fighter: its parts are sorted among themselves.
                child.Collect(renderers);
                DrawRenderers(list, warp, tint);
            }
        }
    }

    private void DrawRenderers(DrawList list, Matrix3x2 warp, Color tint)
    {
        // Renderer.Draw takes no tint, so the tint goes afterwards onto the items added from this
        // index on: with 10 listed before and 3 added, only those 3 change.
        var first = list.Items.Length;
        renderers.SortStably(static (a, b) => a.IsDrawnAfter(b));
        foreach (var renderer in renderers)
        {
            if (renderer.IsRunning)
                renderer.Draw(list, warp);
        }
        // The list is shared by the whole recursion; left full, these renderers would be drawn
        // again with the next child.
        renderers.Clear();
        if (tint != Color.White)
            list.TintFrom(first, tint);
    }

    internal sealed class Behind() : CanvasDrawing(behindWorld: true);

    internal sealed class InFront() : CanvasDrawing(behindWorld: false);
}
