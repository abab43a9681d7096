using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// An information panel of a lesson: it pops up over a dimmed screen and stops the game until its button is pressed.
/// It opens a while after the lesson starts, or when a fighter walks into its zone. Its motion runs on real time.
/// </summary>
public sealed class BoxAnim : Component
{
    private const float AnimTime = 0.15f;

    /// <summary>Game seconds after the start, plus one, before the panel opens by itself.</summary>
    public float delay;
    public required LayoutTween bg, panel;

    /// <summary>The panel waits for a fighter to enter its zone rather than for its delay.</summary>
    public bool useTrigger;

    /// <summary>Hidden when the zone opens the panel.</summary>
    public SceneObject? toDisable;
    public bool showed;

    /// <summary>The panel is up, and the game stopped behind it.</summary>
    public bool IsShown => panel.Owner.Active;

    protected override void OnCreate()
    {
        bg.Owner.Active = panel.Owner.Active = false;
        // Escape answers the panel as its button would, so that it never leaves the game stopped.
        EscapeListener.For(this, () =>
        {
            if (IsShown)
                Answer?.Invoke();
        }, order: -60);
    }

    /// <summary>What the panel's button does; Escape does the same.</summary>
    public Action? Answer { get; set; }

    protected override void OnStart()
    {
        if (Scenes.ActiveName == "Tutorial_3.1")
            EventsController.instance?.LogTutorialStep(16);
        else if (Scenes.ActiveName == "Tutorial_3.2")
            EventsController.instance?.LogTutorialStep(20);
        Answer ??= Hide;
        if (!useTrigger)
            CallAfter(delay + 1, Show);
    }

    protected override void OnTriggerEnter(Shape other) => Enter(other);

    /// <summary>A shape came into the panel's zone, which may lie on another object (<see cref="PanelZone"/>).</summary>
    public void Enter(Shape other)
    {
        if (!useTrigger || showed || !LevelSettings.Current.layerMask.bodyLayerMask.Contains(other.Owner.Layer))
            return;
        showed = true;
        toDisable?.Active = false;
        Show();
    }

    public void Show()
    {
        Time.Scale = 0;
        bg.Cancel();
        panel.Cancel();
        bg.Owner.Active = panel.Owner.Active = true;
        bg.Color = Palette.Shade.WithAlpha(0);
        bg.Animate(AnimTime, () => bg.Alpha = Palette.Shade.A);
        panel.Scale = 0;
        panel.Animate(AnimTime, () => panel.Scale = 1);
        Owner.Get<BoxAnimReset>()?.ResetAnims();
    }

    public void Hide()
    {
        bg.Cancel();
        panel.Cancel();
        bg.Animate(AnimTime, () => bg.Alpha = 0, () => bg.Owner.Active = false);
        panel.Animate(AnimTime, () => panel.Scale = 0, () =>
        {
            panel.Owner.Active = false;
            Time.Scale = 1;
        });
    }

    /// <summary>
    /// A panel with a title, its words and an OK button, over a dimmed screen and the lesson's hints; the button hides
    /// it. <paramref name="extra"/> goes between the words and the button.
    /// </summary>
    public static BoxAnim Build(string title, string text, float delay, params ReadOnlySpan<Component> extra)
    {
        var words = Kit.Text(text, 40).Sized(820, 180);
        var ok = Kit.Button("LessonOk", "OK", Look.Primary).Sized(280, 110);
        var body = Kit.Panel("LessonPanel", [Kit.Title(title).Sized(720, 132), words, .. extra, ok]);
        return Build(body, delay, ok);
    }

    /// <summary>Puts a panel of the lesson's own over a dimmed screen and the lesson's hints.</summary>
    public static BoxAnim Build(Image body, float delay, Button? ok)
    {
        var canvas = Canvas.Create("LessonPanel", sortOrder: 27);
        canvas.IsHud = false;
        var shade = Image.Create("LessonShade", color: Palette.Shade).Fill();
        var bg = shade.Owner.Add(new LayoutTween());
        var holder = UiRect.Create("LessonBox").Fill().With(body);
        var panel = holder.Owner.Add(new LayoutTween());
        canvas.With(shade, holder);
        var box = canvas.Owner.Add(new BoxAnim { bg = bg, panel = panel, delay = delay });
        ok?.Clicked += () => box.Answer?.Invoke();
        return box;
    }
}
