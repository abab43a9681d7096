namespace Brawlvane.Combat;

/// <summary>
/// A pressure button: on while any part of a fighter stands on it, off a tenth of a second after the last one leaves, so
/// that a stumble does not switch it off. Turrets and moving platforms poll it.
/// </summary>
public sealed class OnOffButton : Component
{
    /// <summary>Seconds from the last body leaving to the button switching off.</summary>
    public const float ReleaseSeconds = 0.1f;

    public Sprite? onSprite;
    public Sprite? offSprite;
    public SpriteRenderer? rend;
    public bool isOn;

    /// <summary>Made once: a fighter standing on the button presses it every step.</summary>
    private Action? release;

    /// <summary>Raised at every step that a fighter presses the button.</summary>
    public event Action ButtonPressed = () => { };

    protected override void OnStart() => rend ??= Owner.GetInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnTriggerEnter(Shape other) => Press(other);

    protected override void OnTriggerStay(Shape other) => Press(other);

    protected override void OnTriggerExit(Shape other)
    {
        if (!IsBody(other))
            return;
        CancelCall(release ??= Release);
        CallAfter(ReleaseSeconds, release ??= Release);
    }

    private void Press(Shape other)
    {
        if (!IsBody(other))
            return;
        ButtonPressed();
        CancelCall(release ??= Release);
        isOn = true;
        if (rend is not null && onSprite is not null && rend.sprite != onSprite)
            rend.sprite = onSprite;
    }

    private void Release()
    {
        if (rend is not null && rend.sprite == offSprite)
            return;
        if (rend is not null && offSprite is not null)
            rend.sprite = offSprite;
        isOn = false;
    }

    private static bool IsBody(Shape other) =>
        !other.IsTrigger && LevelSettings.Current.layerMask.bodyLayerMask.Contains(other.Owner.Layer);
}
