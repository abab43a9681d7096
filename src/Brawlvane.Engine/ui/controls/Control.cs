namespace Brawlvane.Engine.UI;

/// <summary>Something to click, with a look for each state. The look is applied in drawing and changes no other value.</summary>
public abstract class Control : UiElement, IPressHandler, IClickHandler, IHoverHandler
{
    /// <summary>How quickly one look gives way to the next, per real second.</summary>
    private const float BlendRate = 25;

    private ControlLook? shown;
    private int presses;

    private protected Control() => CatchesPointer = true;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether a click would be answered, taking the groups around the control into account.</summary>
    public bool IsUsable => Interactable && Enabled && UiGroup.AllowsInteraction(Owner);

    public bool IsHovered { get; private set; }

    public bool IsPressed => presses > 0;

    /// <summary>The image whose picture a look's sprite replaces.</summary>
    public Image? Face { get; set; }

    /// <summary>Runs before each answered click, to play its sound. It stays when the listeners are replaced.</summary>
    public Action? Feedback { get; set; }

    public ControlLook NormalLook { get; set; } = new(Color.White);

    public ControlLook HoverLook { get; set; } = new(Color.White, 1.04f);

    public ControlLook PressedLook { get; set; } = new(new Color(0.82f, 0.82f, 0.86f, 1), 0.95f);

    public ControlLook DisabledLook { get; set; } = new(new Color(0.55f, 0.55f, 0.6f, 1));

    /// <summary>The look of the present state.</summary>
    public ControlLook Look => !IsUsable ? DisabledLook : IsPressed ? PressedLook : IsHovered ? HoverLook : NormalLook;

    internal ControlLook ShownLook => shown ?? Look;

    /// <summary>Shows no difference between the states, as a backdrop that closes its panel needs.</summary>
    public void RemoveLooks() => HoverLook = PressedLook = DisabledLook = NormalLook;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => presses++;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => presses = Math.Max(0, presses - 1);

    void IHoverHandler.OnHover(bool inside) => IsHovered = inside;

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    /// <summary>Acts as if clicked, unless the control is not usable.</summary>
    public void Click()
    {
        if (!IsUsable)
            return;
        Feedback?.Invoke();
        OnClicked();
    }

    private protected abstract void OnClicked();

    protected override void OnLateFrame()
    {
        var (from, to) = (ShownLook, Look);
        var step = Math.Min(1, Time.RealDelta * BlendRate);
        shown = new(Color.Lerp(from.Tint, to.Tint, step), float.Lerp(from.Scale, to.Scale, step), to.Sprite);
    }

    protected override void OnDisable() => (presses, IsHovered, shown) = (0, false, null);
}
