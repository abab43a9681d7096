using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// The lessons' hints: a card at the top of the screen that says what to do next, with the keys or the mouse button
/// that do it drawn beside the words, and big arrows over the arena that point at the goal.
/// </summary>
public static class LessonHints
{
    /// <summary>What a hint card shows beside its words.</summary>
    public enum Device
    {
        None,
        Mouse,
        Finger,
    }

    /// <summary>The size of every card's words, so that the cards read as one voice.</summary>
    public const float TextSize = 38;

    /// <summary>The widest that a card's words run before they take a second line, in canvas units.</summary>
    public const float TextWidth = 960;

    /// <summary>
    /// The widest a card grows: it stands in the emote button's row, so on the narrowest screen it keeps clear of the
    /// button and of as much room on the right.
    /// </summary>
    public const float CardWidth = Engine.UI.Canvas.LeastWidth - 2 * (EmotePanel.OpenerRight + 24);

    private const float Spacing = 24, KeySpacing = 10, SidePadding = 40;

    /// <summary>The canvas that the lesson's hint cards go on, over the fight and under its panels.</summary>
    public static Canvas Canvas()
    {
        var canvas = Engine.UI.Canvas.Create("LessonHints", sortOrder: 25);
        canvas.IsHud = false;
        canvas.Owner.Add(new LessonCards());
        return canvas;
    }

    /// <summary>
    /// A card that tells the next step, <paramref name="keys"/> drawn as key caps before the words ("Space" as the wide
    /// one) and the mouse or a finger after them.
    /// </summary>
    public static Image Card(Canvas canvas, string name, string text, Device device, params string[] keys)
    {
        var caps = keys.Select(Key).ToArray();
        var row = Kit.Row(caps);
        row.Spacing = KeySpacing;
        var beside = device == Device.None ? null : Kit.Picture("Device", device == Device.Mouse ? "ui/tutorial#mouse" : "ui/tutorial#hand")
            .Sized(device == Device.Mouse ? 60 : 72, device == Device.Mouse ? 78 : 84);
        // The words get what the card's width leaves beside the key caps and the device.
        var others = 2 * SidePadding + Spacing + caps.Sum(cap => cap.Rect.Width) + KeySpacing * Math.Max(0, caps.Length - 1)
            + (beside is null ? 0 : Spacing + beside.Rect.Width);
        // Never shrunk: a long text takes a second line instead.
        var words = Kit.Caption(text, TextSize);
        words.ShrinkToFit = false;
        var oneLine = words.TextExtent;
        words.Sized(MathF.Min(oneLine.X, MathF.Min(TextWidth, CardWidth - others)), oneLine.Y);
        (words.Wrap, words.FitHeight) = (true, true);
        Balance(words);
        var line = Kit.Row(row, words);
        line.Spacing = Spacing;
        if (beside is not null)
            line.With(beside);
        var card = Image.Create(name, Art.Get("ui/panel"));
        card.Owner.Add(new RowLayout { Padding = new(SidePadding, 22, SidePadding, 26), FitWidth = true, FitHeight = true });
        card.With(line).At(Anchor.Top, 0, -150);
        card.CatchesPointer = false;
        canvas.With(card);
        canvas.Owner.Get<LessonCards>()?.cards.Add(card.Owner);
        return card;
    }

    /// <summary>A card of words alone, for praise and for what comes next.</summary>
    public static Image Note(Canvas canvas, string name, string text) => Card(canvas, name, text, Device.None);

    /// <summary>A bobbing arrow over the arena whose tip points down at <paramref name="at"/>.</summary>
    public static SceneObject Arrow(string name, Vector2 at)
    {
        var arrow = new SceneObject(name) { Transform = { Position = at } };
        var picture = new SceneObject("Picture", arrow);
        picture.Transform.LocalScale = new(2.2f);
        picture.Add(new SpriteRenderer { sprite = Art.Get("ui/tutorial#arrow"), sortingLayer = 6 });
        arrow.Add(new Combat.Hover { height = 0.6f, picture = picture.Transform });
        return arrow;
    }

    /// <summary>
    /// An arrow on a screen, kept out of its parent's layout, placed on <paramref name="anchor"/> of its parent and
    /// turned from pointing down by <paramref name="degrees"/>, counter-clockwise; it breathes so that it catches the eye.
    /// </summary>
    public static Image ScreenArrow(Component parent, Vector2 anchor, float x, float y, float degrees = 0)
    {
        var arrow = Kit.Picture("LessonArrow", "ui/tutorial#arrow").Sized(96, 112).Floating().At(anchor, x, y);
        arrow.Rect.Pivot = Anchor.Bottom;
        arrow.CatchesPointer = false;
        arrow.Transform.LocalRotation = degrees;
        arrow.Owner.Add(new Combat.Pulse { amount = 0.12f, rate = 1.6f });
        parent.Owner.Require<UiRect>().With(arrow);
        return arrow;
    }

    /// <summary>
    /// Narrows wrapped words as far as they keep their number of lines, so that the lines share the words out evenly
    /// rather than leave one alone on the last.
    /// </summary>
    private static void Balance(Label words)
    {
        var (height, rows) = (words.TextExtent.Y, words.Rect.Height);
        var (low, high) = (words.Rect.Width / 4, words.Rect.Width);
        while (high - low > 2)
        {
            var middle = (low + high) / 2;
            words.Sized(middle, rows);
            if (words.TextExtent.Y > height + 0.5f)
                low = middle;
            else
                high = middle;
        }
        words.Sized(high, rows);
        words.Sized(words.TextExtent.X, rows);
    }

    private static Image Key(string key)
    {
        var wide = key.Length > 1;
        var cap = Kit.Picture("Key", wide ? "ui/tutorial#space" : "ui/tutorial#key").Sized(wide ? 156 : 64, 64);
        var letter = Kit.Caption(key.ToUpperInvariant(), wide ? 28 : 34, Palette.Ink).Fill(0, 10, 0, 2);
        letter.OutlineWidth = 0;
        return cap.With(letter);
    }
}
