using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// The first lesson's control hints, one after the other: walking, then jumping, then aiming and firing. Until the fire
/// hint shows, the aim pad and its images stay off and neither touches nor the mouse can fire.
/// </summary>
public sealed class TutorialJoystick : Component
{
    /// <summary>Game seconds from walking to the jump hint, and from carrying the gun into place to the fire hint.</summary>
    public float firstDelay = 0.6f, secondDelay = 0.4f;

    /// <summary>The arrows over the arena that go with the jump and the fire hints, and the walk hint's card.</summary>
    public SceneObject? fireAnim, jumpAnim, moveAnim;

    /// <summary>The cards that say how to jump and how to fire.</summary>
    public required SceneObject fireText, jumpText;

    /// <summary>The card that says where to take the gun, between the jump and the fire hint.</summary>
    public SceneObject? carryText;

    /// <summary>The card that says where to carry the gun once it is in hand.</summary>
    public SceneObject? carriedText;

    /// <summary>The lesson's gun, whose taking ends the hint that asks for it.</summary>
    public Combat.GunController? gun;

    /// <summary>The move pad's images (not read), the aim pad's and the jump button's.</summary>
    public List<Image> moveJoyst = [], fireJoyst = [], jumpBut = [];

    private bool moved, jumped, taken;

    /// <summary>The fire hint is showing, so the aim pad and the mouse work.</summary>
    public bool CanFire => fireText.Active;

    protected override void OnStart()
    {
        EventsController.instance?.LogTutorialStep(-1);
        Show(fireJoyst, false);
        Show(jumpBut, false);
        jumpAnim?.Active = false;
        fireAnim?.Active = false;
        jumpText.Active = fireText.Active = false;
        carryText?.Active = false;
        carriedText?.Active = false;
        gun?.GunTaken += Taken;
    }

    protected override void OnDestroy() => gun?.GunTaken -= Taken;

    /// <summary>The jump hint was answered: the gun is next, unless it is in hand already.</summary>
    public void Jumped()
    {
        if (!jumped && !taken)
            carryText?.Active = true;
    }

    /// <summary>The gun is in hand: the hints that led to it give way to the one that says where to carry it.</summary>
    private void Taken()
    {
        taken = true;
        if (jumped)
            return;
        jumpText.Active = false;
        carryText?.Active = false;
        carriedText?.Active = true;
    }

    /// <summary>The walk hint was answered: the jump hint follows.</summary>
    public void AfterMove()
    {
        EventsController.instance?.LogTutorialStep(1);
        if (!moved)
            CallAfter(firstDelay, _AfterMove);
        moved = true;
    }

    /// <summary>The gun was carried to where it is fired: the fire hint follows.</summary>
    public void AfterJump()
    {
        if (!jumped)
            CallAfter(secondDelay, _AfterJump);
        jumped = true;
    }

    public void _AfterMove()
    {
        Show(jumpBut, true);
        jumpAnim?.Active = true;
        jumpText.Active = true;
    }

    public void _AfterJump()
    {
        // The gun is where it is fired from, so the arrow and the card that led there have done their work.
        jumpAnim?.Active = false;
        carryText?.Active = false;
        carriedText?.Active = false;
        Show(fireJoyst, true);
        fireAnim?.Active = true;
        fireText.Active = true;
    }

    private static void Show(List<Image> images, bool on)
    {
        foreach (var image in images)
            image.Enabled = on;
    }
}
