using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

// Widgets that answer the pointer. Each clicks when used; set its Feedback to null if its action has a sound of its own.
public static partial class Kit
{
    private const float ButtonHeight = 112;

    public static Button Button(string name, string text, Look look = Look.Secondary, Icon? icon = null) =>
        Button(name, text, look, out _, icon);

    public static Button Button(string name, string text, Look look, out Label caption, Icon? icon = null)
    {
        // The face's lip and shadow take the bottom, so its contents sit a little high.
        caption = Caption(text, 44).Fill(icon is null ? 26 : 92, 10, 26, 28);
        var button = BlankButton(name, look).Sized(320, ButtonHeight).With(caption);
        return icon is { } shown ? button.With(Picture(shown, 64).At(Anchor.Left, 26, 8)) : button;
    }

    /// <summary>A square button with nothing but an icon.</summary>
    public static Button Button(string name, Icon icon, Look look = Look.Secondary) =>
        BlankButton(name, look).Sized(ButtonHeight, ButtonHeight).With(Picture(icon, 64).At(0, 8));

    public static Toggle Toggle(string name, bool isOn = false)
    {
        var on = Picture("On", "ui/frames#toggle-on").With(Picture("Knob", "ui/frames#knob").At(Anchor.Right, 2));
        var off = Picture("Off", "ui/frames#toggle-off").With(Picture("Knob", "ui/frames#knob").At(Anchor.Left, -2));
        var toggle = UiRect.Create(name).Owner.Add(new Toggle { OnMark = on.Owner, OffMark = off.Owner, Feedback = PlayClick });
        toggle.SetSilently(isOn);
        return toggle.Sized(148, 80).With(on, off);
    }

    /// <summary>A tile to choose, such as a hero or an offer, which stacks its contents.</summary>
    public static Button Card(string name, params ReadOnlySpan<Component> contents)
    {
        var card = Clickable(name, Frame("card")).Sized(240, 300);
        card.Owner.Add(new ColumnLayout { Padding = new(20, 20, 20, 32), Spacing = 8 });
        card.HoverLook = card.HoverLook with { Scale = 1.02f };
        return card.With(contents);
    }

    /// <summary>Gives a card the gold frame of the chosen one, or takes it away.</summary>
    public static void Highlight(Button card, bool chosen) => card.Face?.Sprite = Frame(chosen ? "card-selected" : "card");

    private static Button BlankButton(string name, Look look)
    {
        var button = Clickable(name, Art.Get($"ui/buttons#{ArtName(look)}"));
        button.DisabledLook = new(new Color(0.8f, 0.78f, 0.86f), Sprite: Art.Get("ui/buttons#disabled"));
        return button;
    }

    private static Button Clickable(string name, Sprite sprite)
    {
        var face = Image.Create(name, sprite);
        return face.Owner.Add(new Button { Face = face, Feedback = PlayClick });
    }

    private static void PlayClick() => AudioManager.instance?.Click();
}
