/*
 * Builds and runs a panel of three cards, one for each control scheme. Build makes the cards,
 * wraps them in an animated box and wires each click to a Select method. A choice is written to
 * the player's profile first and then goes through ClosePanel, which the box's own answer also
 * calls, so both ways out apply the input, hide the box and give the controls back.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// The last lesson's panel that asks for a control scheme: a press on one stores it, lays the pads out for it and lets
/// the player move. Escape keeps the scheme in use.
/// </summary>
public sealed class TutorControls : Component
{
    public Sprite? notSelected, selected;
    public required Image floatj, fixedj, buttons;
    public Image? bg;
    public InputSelector? select;
    public required BoxAnim anim;

    protected override void OnCreate() => anim.Answer = ClosePanel;

    protected override void OnStart() => select = Scenes.Find<InputSelector>();

    public void SelectFixed() => Select(0, fixedj);

    public void SelectFloat() => Select(1, floatj);

    /// <summary>
    /// The stored number is not the card's position: the third card, index 2 in Build, saves scheme
    /// 3.
    /// </summary>
    public void SelectButtons() => Select(3, buttons);

    public void ClosePanel()
    {
        // Once the box is hidden, a late click or answer stops here, so step 22 is not logged
        // again and the controls are not released a second time.
        if (!anim.IsShown)
            return;
        if (Scenes.ActiveName == "Tutorial_3.2")
            EventsController.instance?.LogTutorialStep(22);
        select?.SetInput();
        anim.Hide();
        if (Person.Player.LocalPlayerInstance?.Get<Managers.InputManager>() is { } input)
            input.disableControls = false;
    }

    private void Select(int scheme, Image chosen)
    {
        var profile = PlayerGlobalSettings.Instance;
        // The profile must hold the new scheme before ClosePanel runs, since that is where the
        // input selector is told to set the input.
        profile.ControlsType = scheme;
        profile.SaveToDefaultPath();
        foreach (var card in (Image[])[fixedj, floatj, buttons])
            card.Sprite = card == chosen ? selected : notSelected;
        ClosePanel();
    }

    /// <summary>The panel with a card for each scheme, over the lesson's hints; it opens after <paramref name="delay"/>.</summary>
    public static TutorControls Build(float delay)
    {
        var cards = new Button[3];
        for (var i = 0; i < 3; i++)
        {
            // Card i shows entry i of the schemes table, while the wiring below takes 0 as fixed,
            // 1 as float and 2 as buttons, so the table's order and that wiring must change
            // together.
            var (_, name, text) = Meta.SettingsPopup.schemes[i];
            var words = Kit.Text(text, 30).Sized(300, 90);
            cards[i] = Kit.Card($"Scheme{name[0]}{name[1..].ToLowerInvariant()}",
                Kit.Caption(name, 40).Sized(300, 56), words).Sized(340, 220);
        }
        var row = Kit.Row(cards);
        row.Spacing = 28;
        var note = Kit.Text("Walk with A/D or the arrows, jump with Space and aim with the mouse whichever you pick.", 30)
            .Sized(1000, 80);
        var body = Kit.Panel("LessonPanel", Kit.Title("CONTROLS").Sized(720, 132),
            Kit.Text("How do you want the pads on the screen?", 40).Sized(1000, 60), row, note);
        var box = BoxAnim.Build(body, delay, ok: null);
        var controls = box.Owner.Add(new TutorControls
        {
            notSelected = Art.Get("ui/frames#card"),
            selected = Art.Get("ui/frames#card-selected"),
            fixedj = cards[0].Face!,
            floatj = cards[1].Face!,
            buttons = cards[2].Face!,
            anim = box,
        });
        cards[0].Clicked += controls.SelectFixed;
        cards[1].Clicked += controls.SelectFloat;
        cards[2].Clicked += controls.SelectButtons;
        return controls;
    }
}
