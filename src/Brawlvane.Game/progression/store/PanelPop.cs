using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>
/// Opens a panel by growing it from nothing over a shade that blocks the screen behind it, and closes it the other way.
/// Escape closes it while it is open.
/// </summary>
public sealed class PanelPop : Component
{
    /// <summary>Real seconds of the opening and of the closing.</summary>
    public float scaleTime = 0.2f;

    /// <summary>The panel that grows and shrinks.</summary>
    public required LayoutTween panel;

    /// <summary>Canvas units above its place from which the panel slides in, in place of growing; 0 to grow.</summary>
    public float slide;

    private float? shownY;

    /// <summary>Runs when the panel starts to open from closed.</summary>
    public event Action? Opened;

    /// <summary>Runs once a close has finished and the panel is gone.</summary>
    public event Action? Closed;

    /// <summary>Open, or still closing.</summary>
    public bool IsOpen => Owner.Active;

    /// <summary>Grows the panel from where it stands: from nothing when it was closed, and on from a half-done close.</summary>
    public void Open()
    {
        shownY ??= panel.Y;
        var opens = !Owner.Active;
        if (opens)
            Hide();
        Owner.Active = true;
        if (opens)
            Opened?.Invoke();
        panel.Cancel();
        panel.Animate(scaleTime, () =>
        {
            if (slide == 0)
                panel.Scale = 1;
            else
                panel.Y = shownY.Value;
        });
    }

    public void Close()
    {
        if (!Owner.Active)
            return;
        panel.Cancel();
        panel.Animate(scaleTime, Hide, () =>
        {
            Owner.Active = false;
            Closed?.Invoke();
        });
    }

    /// <summary>Escape closes it with the back sound, as its close button does.</summary>
    private void Escape()
    {
        if (!Owner.Active)
            return;
        AudioManager.instance?.BackButton();
        Close();
    }

    private void Hide()
    {
        if (slide == 0)
            panel.Scale = 0;
        else
            panel.Y = shownY!.Value + slide;
    }

    /// <summary>A shaded popup of <paramref name="content"/>, closed until it is opened.</summary>
    /// <param name="escapeOrder">Where Escape reaches it among its listeners; it keeps the press from those after it.</param>
    public static PanelPop Build(string name, Image content, int escapeOrder = -10)
    {
        var shade = Kit.Popup(name, content);
        var pop = shade.Owner.Add(new PanelPop { panel = content.Owner.Add(new LayoutTween()) });
        shade.Owner.Add(new Overlay());
        shade.Owner.Add(new EscapeListener { Order = escapeOrder, Swallows = true }).Pressed += pop.Escape;
        shade.Owner.Active = false;
        return pop;
    }

    /// <summary>A round close button for the top right corner of a panel.</summary>
    public static Button CloseButton(string name)
    {
        var close = Kit.Button(name, Icon.Close, Look.Danger).Sized(96, 96).Floating().At(Anchor.TopRight, 24, 24);
        close.Feedback = () => AudioManager.instance?.BackButton();
        return close;
    }
}
