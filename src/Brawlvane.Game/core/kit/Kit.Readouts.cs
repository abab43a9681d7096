using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

// Widgets that only show something. Every text shrinks rather than leave its box.
public static partial class Kit
{
    /// <summary>A heading on a ribbon.</summary>
    public static Image Title(string text) => Title(text, out _);

    public static Image Title(string text, out Label label)
    {
        label = Caption(text, 56).Fill(64, 10, 64, 42);
        return Picture("Title", "ui/ribbon").Sized(640, 132).With(label);
    }

    /// <summary>Running text, which wraps.</summary>
    public static Label Text(string text, float size = 40)
    {
        var label = Label.Create("Text", text, size).Sized(640, size * 3);
        (label.Font, label.Color) = (Font.Regular, Palette.Lilac);
        return label;
    }

    /// <summary>One bold, outlined line that can be read on any background.</summary>
    public static Label Caption(string text, float size = 40, Color? color = null)
    {
        var label = Label.Create("Caption", text, size).Sized(240, size * 1.3f);
        (label.Wrap, label.Color) = (false, color ?? Color.White);
        (label.OutlineWidth, label.OutlineColor) = (size / 10, Palette.Ink);
        return label;
    }

    /// <summary>A number beside its icon, in the colour of its currency.</summary>
    public static UiRect Amount(Icon icon, out Label value)
    {
        var color = icon switch
        {
            Icon.Coin => Palette.Gold,
            Icon.Soul => Palette.Cyan,
            Icon.Energy => Palette.Red,
            _ => Color.White,
        };
        value = Caption("0", 42, color).Fill(88, 12, 24, 12);
        var pill = Picture("Pill", "ui/frames#pill").Fill(24, 10, 0, 10);
        return UiRect.Create($"{icon}Amount").Sized(260, 88).With(pill, Picture(icon, 88).At(Anchor.Left), value);
    }

    /// <summary>A gauge that shows the <see cref="Image.FillAmount"/> of <paramref name="fill"/>.</summary>
    public static Image Bar(string name, Color color, out Image fill)
    {
        fill = Picture("Fill", "ui/frames#bar-fill").Fill(8);
        (fill.Color, fill.FillMode) = (color, FillMode.FromLeft);
        return Picture(name, "ui/frames#bar").Sized(420, 52).With(fill);
    }
}
