using Brawlvane.Combat;
using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Builds the settings popup: three switches, the control schemes, the credits and, in a match, the way out.</summary>
public static class SettingsPopup
{
    /// <summary>The schemes that the popup offers, with their names and what they do.</summary>
    public static readonly (InputType type, string name, string text)[] schemes =
    [
        (InputType.fixedJoysticks, "CLASSIC", "Two pads and a jump button"),
        (InputType.floatJoysticks, "FLOATING", "Pads appear under your fingers"),
        (InputType.joystJump, "FIXED", "Two pads, push up to jump"),
    ];

    /// <param name="close">The popup's close button, which its controller wires.</param>
    /// <param name="credits">The credits, to be put over the popup on a screen's whole area.</param>
    public static Image Build(SceneObject owner, out GameSettings settings, out Button close, out Image credits)
    {
        var switches = new List<SettingButton>();
        var toggles = Kit.Row(
            Switch("Sound", "SOUND", Icon.Sound, SettingType.sound, switches),
            Switch("Music", "MUSIC", Icon.Music, SettingType.music, switches),
            Switch("Vibration", "VIBRATION", Icon.Vibration, SettingType.vibro, switches));
        toggles.Spacing = 56;

        var cards = new List<InputSelectButton>();
        var controls = Kit.Row();
        foreach (var (type, name, text) in schemes)
        {
            var card = SchemeCard(name, text);
            cards.Add(new InputSelectButton { type = type, button = card });
            controls.With(card);
        }

        var info = Kit.Button("Info", Icon.Info);
        var flee = Kit.Button("Flee", "LEAVE", Look.Danger, Icon.Back).Sized(300, 112);
        var cost = Kit.Row(Kit.Caption("-1", 40, Palette.Red).Sized(60, 52), Kit.Picture(Icon.Energy, 56));
        cost.Spacing = 4;
        var leave = Kit.Row(flee, cost);
        leave.Spacing = 12;
        leave.Owner.Name = "Leave";
        var bottom = Kit.Row(info, leave);
        bottom.Spacing = 420;

        close = Kit.Button("CloseSettings", Icon.Close, Look.Danger).Floating().At(Anchor.TopRight, 30, 30);
        var heading = Kit.Caption("CONTROLS", 40, Palette.Lilac).Sized(400, 52);
        var panel = Kit.Panel("Settings", Kit.Title("SETTINGS"), toggles, heading, controls, bottom, close);

        var shade = Credits(out credits, out var creditsBox, out var creditsText, out var creditsClose);
        settings = owner.Add(new GameSettings
        {
            buttons = switches,
            inputButtons = cards,
            info = info,
            flee = flee,
            fleeGroup = leave.Owner,
            infoBG = shade,
            infoBanner = creditsBox,
            infoText = creditsText,
        });
        creditsClose.Clicked += settings.CloseInfo;
        return panel;
    }

    private static UiRect Switch(string name, string text, Icon icon, SettingType type, List<SettingButton> switches)
    {
        var toggle = Kit.Toggle(name);
        // A switch answers with the feedback clip of its own, or with the music fading.
        toggle.Feedback = null;
        switches.Add(new SettingButton { type = type, button = toggle });
        var column = Kit.Column(Kit.Picture(icon, 88), Kit.Caption(text, 34), toggle);
        column.Spacing = 10;
        column.Owner.Name = $"{name}Setting";
        return column.Owner.Require<UiRect>();
    }

    private static Button SchemeCard(string name, string text)
    {
        var title = Kit.Caption(name, 40).Sized(260, 52);
        var line = Kit.Text(text, 30).Sized(260, 80);
        var card = Kit.Card($"Scheme{name}", title, line).Sized(300, 190);
        // Choosing a scheme has its sound.
        card.Feedback = null;
        return card;
    }

    /// <summary>The credits over the popup: a dark backdrop and a box that grows from the middle.</summary>
    private static LayoutTween Credits(out Image backdrop, out LayoutTween box, out Label text, out Button close)
    {
        text = Kit.Text(GameSettings.Credits, 34).Sized(760, 180);
        close = Kit.Button("CloseInfo", "OK", Look.Primary).Sized(240, 100);
        var panel = Kit.Panel("Credits", Kit.Title("BRAWLVANE"), text, close);
        box = panel.Owner.Add(new LayoutTween());
        backdrop = Image.Create("CreditsShade", color: Color.Black.WithAlpha(0.5f)).Fill().With(panel);
        backdrop.Owner.Add(new UiGroup());
        return backdrop.Owner.Add(new LayoutTween());
    }
}
