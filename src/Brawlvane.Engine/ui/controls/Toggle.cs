namespace Brawlvane.Engine.UI;

/// <summary>A control that a click switches on or off.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    /// <summary>Raised with the new state, whether the player or the code changed it.</summary>
    public event Action<bool>? Changed;

    /// <summary>An object that is active while the toggle is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>An object that is active while the toggle is off.</summary>
    public SceneObject? OffMark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn)
            {
                SetSilently(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Shows a state without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool on)
    {
        isOn = on;
        OnMark?.Active = on;
        OffMark?.Active = !on;
    }

    protected override void OnEnable() => SetSilently(isOn);

    private protected override void OnClicked() => IsOn = !isOn;
}
