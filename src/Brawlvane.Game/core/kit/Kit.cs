using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>
/// The widgets that every screen is made of. Each comes at a size that suits it, in canvas units, and is placed with
/// <see cref="Placement"/> or by the row, column or panel that it is given to. This file has the frames and layouts.
/// </summary>
public static partial class Kit
{
    private const float Gap = 24;

    /// <summary>A canvas over the game's backdrop, which covers a window of any shape.</summary>
    public static Canvas Screen(string name, params ReadOnlySpan<Component> contents)
    {
        var backdrop = Picture("Backdrop", "ui/backdrop");
        backdrop.Owner.Add(new CoverScreen { pictureSize = backdrop.Rect.Size });
        return Canvas.Create(name).With(backdrop).With(contents);
    }

    /// <summary>A bevelled panel that is as large as its contents, which it stacks from the top.</summary>
    public static Image Panel(string name, params ReadOnlySpan<Component> contents)
    {
        var panel = Image.Create(name, Art.Get("ui/panel"));
        panel.Owner.Add(new ColumnLayout { Padding = new(64, 56, 64, 72), Spacing = Gap, FitWidth = true, FitHeight = true });
        return panel.With(contents);
    }

    /// <summary>Dims and blocks the whole screen behind a panel.</summary>
    public static Image Popup(string name, Component panel) => Image.Create(name, color: Palette.Shade).Fill().With(panel);

    /// <summary>Stacks things from the top, and is as large as they are.</summary>
    public static ColumnLayout Column(params ReadOnlySpan<Component> items) => Line<ColumnLayout>("Column").With(items);

    /// <summary>Lines things up from the left, and is as large as they are.</summary>
    public static RowLayout Row(params ReadOnlySpan<Component> items) => Line<RowLayout>("Row").With(items);

    /// <summary>A row of like buttons, whose words read at one size: the one that the longest words shrink to.</summary>
    public static RowLayout Buttons(params ReadOnlySpan<Component> buttons)
    {
        var row = Row(buttons);
        row.Owner.Add(new OneTextSize());
        return row;
    }

    /// <summary>
    /// A sunken list that scrolls. Items go into the content of <paramref name="view"/>, which grows with them.
    /// </summary>
    public static Image ScrollList(string name, out ScrollView view, bool horizontal = false)
    {
        view = ScrollView.Create("View", horizontal).Fill(8);
        LineLayout layout = horizontal ? new RowLayout { FitWidth = true } : new ColumnLayout { FitHeight = true };
        (layout.Padding, layout.Spacing, layout.StretchAcross) = (12, 12, true);
        view.Content.Owner.Add(layout);
        return Image.Create(name, Frame("well")).Sized(600, 400).With(view);
    }

    /// <summary>A picture of content/art at its own size. The pointer passes through it.</summary>
    public static Image Picture(string name, string art)
    {
        var picture = Image.Create(name, Art.Get(art));
        picture.CatchesPointer = false;
        return picture;
    }

    public static Image Picture(Icon icon, float size = 80) =>
        Picture($"{icon}Icon", $"ui/icons#{ArtName(icon)}").Sized(size, size);

    public static Image Logo(float width = 1000)
    {
        var logo = Picture("Logo", "ui/logo");
        return logo.Sized(width, width * logo.Rect.Height / logo.Rect.Width);
    }

    private static T Line<T>(string name) where T : LineLayout, new() =>
        UiRect.Create(name).Owner.Add(new T { Spacing = Gap, FitWidth = true, FitHeight = true });

    private static Sprite Frame(string name) => Art.Get($"ui/frames#{name}");

    private static string ArtName(Enum value) => value.ToString().ToLowerInvariant();
}
