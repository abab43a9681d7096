using Brawlvane.Engine.UI;

namespace Brawlvane.Engine;

// What a player can do and see. Everything goes through the real input path, so a covered button cannot be clicked.
public partial class HeadlessRun
{
    /// <summary>The names of the buttons and toggles that a click would reach.</summary>
    public List<string> VisibleButtons =>
    [
        .. Visible().Where(each => each.Get<Control>() is { IsUsable: true } && ReachablePoint(each) is not null)
            .Select(each => each.Name),
    ];

    public List<string> VisibleTexts =>
    [
        .. Visible().Select(each => each.Get<Label>()).OfType<Label>()
            .Where(label => label is { Enabled: true, Alpha: > 0, Text.Length: > 0 }).Select(label => label.Text),
    ];

    /// <summary>Whether an object of that name, or a text with those words, is on the screen.</summary>
    public bool Shows(string nameOrText) =>
        Visible().Any(each => each.Name == nameOrText) || VisibleTexts.Exists(text => text.Contains(nameOrText));

    /// <summary>
    /// How far a line of text on the screen is hidden by what is drawn after it over its letters: the opacity of the most
    /// opaque such picture or text, 0 when there is none. At 1 a player cannot read it. Of several lines that read so, the
    /// most hidden counts. Throws when no line of the screen reads so.
    /// </summary>
    public float HiddenPart(string line)
    {
        Runtime.MakeCurrent();
        var list = new DrawList();
        Runtime.Draw(list);
        var items = list.Items;
        var (found, hidden) = (false, 0f);
        for (var at = 0; at < items.Length; at++)
        {
            if (!items[at].IsText || !items[at].Text.Text.Span.Trim().SequenceEqual(line))
                continue;
            found = true;
            // The letters' edges, where a neighbour may just touch them, are left out.
            var whole = Shown(items[at]);
            var letters = new Rect(whole.Min + whole.Size * 0.1f, whole.Size * 0.8f);
            foreach (var item in items[(at + 1)..])
            {
                if (Shown(item).Intersect(letters) is { Width: > 0, Height: > 0 })
                    hidden = MathF.Max(hidden, item.IsText ? item.Text.Color.A : MathF.Max(item.Quad.A.Color.A, item.Quad.C.Color.A));
            }
        }
        return found ? hidden : throw new InvalidOperationException($"No line of \"{Scenes.ActiveName}\" reads \"{line}\".");

        static Rect Shown(in DrawItem item)
        {
            if (!item.IsText)
            {
                var quad = item.Quad;
                var corners = Rect.Between(Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position)),
                    Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position)));
                return corners.Intersect(item.Clip);
            }
            var text = item.Text;
            var width = text.Font.Measure(text.Text.Span, text.Size);
            var (from, to) = (Vector2.Transform(new(0, -0.2f * text.Size), text.ToScreen), Vector2.Transform(new(width, text.Font.Ascent(text.Size)), text.ToScreen));
            return Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to)).Intersect(item.Clip);
        }
    }

    /// <summary>The font size, in canvas units, at which each line of text on the screen is drawn, by its words.</summary>
    public Dictionary<string, float> TextSizes()
    {
        Runtime.MakeCurrent();
        var list = new DrawList();
        Runtime.Draw(list);
        var sizes = new Dictionary<string, float>();
        foreach (var item in list.Items)
        {
            if (item.IsText)
                sizes[item.Text.Text.ToString().Trim()] = item.Text.Size;
        }
        return sizes;
    }

    /// <summary>Clicks the object of that name, and throws when a player could not.</summary>
    public HeadlessRun Click(string name)
    {
        var point = PointOf(name) ?? throw new InvalidOperationException(
                $"\"{name}\" cannot be clicked in \"{Scenes.ActiveName}\". These can: {string.Join(", ", VisibleButtons)}.");
        return Click(point);
    }

    /// <summary>Where a click would reach the object of that name, or null when none can be clicked.</summary>
    public Vector2? PointOf(string name) =>
        Visible().Where(each => each.Name == name).Select(ReachablePoint).FirstOrDefault(each => each is not null);

    /// <summary>Clicks a point of the screen.</summary>
    public HeadlessRun Click(Vector2 point)
    {
        Runtime.Input.PointerDown(Pointer.MouseId, point);
        Runtime.Input.PointerUp(Pointer.MouseId, point);
        Frames(2);
        return this;
    }

    /// <summary>Holds keys down for a time, at least one frame, and lets go.</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, Runtime.Input.KeyDown);
        Seconds(MathF.Max(seconds, FrameLength));
        Array.ForEach(keys, Runtime.Input.KeyUp);
        Frames();
    }

    public void Press(Key key) => Hold(0, key);

    private static Vector2? ReachablePoint(SceneObject target)
    {
        var centre = target.Require<UiRect>().ScreenPoint(Anchor.Center);
        return HitTest.ClickTargetAt(centre)?.IsUnder(target) == true ? centre : null;
    }

    private static bool IsFadedOut(SceneObject? node) =>
        node is not null && (node.Get<UiGroup>() is { Enabled: true, Alpha: <= 0 } || IsFadedOut(node.Parent));

    private IEnumerable<SceneObject> Visible()
    {
        Runtime.MakeCurrent();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return Scenes.ActiveObjects().Where(each =>
            each.Get<UiRect>()?.ScreenBounds.Intersect(screen) is { Width: > 0, Height: > 0 } && !IsFadedOut(each));
    }
}
