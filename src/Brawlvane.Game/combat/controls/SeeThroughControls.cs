using Brawlvane.Engine.UI;

namespace Brawlvane.Combat;

/// <summary>
/// Fades each on-screen pad and button while a fighter stands behind it, so that the pads, which sit on the arena's
/// floor, never hide the fight; they come back as the fighter walks out from under them. Until a real touch comes they
/// only show what the keys and the mouse do, and stand fainter, so that the portals, saws and buttons of the floor
/// show through them.
/// </summary>
public sealed class SeeThroughControls : Component
{
    /// <summary>The pads and buttons; each gets a group whose opacity this sets.</summary>
    public required List<UiRect> controls;

    /// <summary>Opacity, as a share of the usual, of a control with a fighter behind it.</summary>
    public float fadedAlpha = 0.3f;

    /// <summary>Opacity, as a share of the usual, of the controls of a player who has not touched the screen.</summary>
    public float untouchedAlpha = 0.6f;

    /// <summary>Real seconds to fade fully out or back in.</summary>
    public float fadeSeconds = 0.2f;

    /// <summary>The part of a fighter that counts, round its chest: half its width, its height below and above, in world units.</summary>
    public float halfWidth = 1.2f, below = 4.2f, above = 2.6f;

    /// <summary>Frames between two looks for the fighters in the arena, which come and go only now and then.</summary>
    private const int RefreshFrames = 30;

    private readonly List<UiGroup> groups = [];
    private List<FighterBody> fighters = [];
    private bool touched;

    protected override void OnStart()
    {
        foreach (var control in controls)
            groups.Add(control.Owner.Get<UiGroup>() ?? control.Owner.Add(new UiGroup()));
    }

    protected override void OnLateFrame()
    {
        if (Time.FrameCount % RefreshFrames == 0 || fighters.Exists(static fighter => fighter.IsDestroyed))
            fighters = Scenes.FindAll<FighterBody>();
        foreach (var pointer in Input.Pointers)
            touched |= !pointer.IsMouse;
        var resting = touched ? 1 : untouchedAlpha;
        var step = fadeSeconds > 0 ? Time.RealDelta / fadeSeconds * (1 - fadedAlpha) : 1;
        for (var i = 0; i < controls.Count; i++)
        {
            var target = Covers(controls[i].ScreenBounds) ? MathF.Min(fadedAlpha, resting) : resting;
            var alpha = groups[i].Alpha;
            groups[i].Alpha = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        }
    }

    /// <summary>
    /// Whether a fighter other than <paramref name="except"/> stands over a point of the screen, so that a control
    /// there is faded for it and a press there means the fighter.
    /// </summary>
    public bool FighterAt(Vector2 point, SceneObject? except)
    {
        if (Camera.Main is not { } camera)
            return false;
        foreach (var fighter in Scenes.FindAll<FighterBody>())
        {
            if (fighter.Owner != except && fighter.Owner.ActiveInScene && Box(fighter, camera).Contains(point))
                return true;
        }
        return false;
    }

    private bool Covers(Rect control)
    {
        if (Camera.Main is not { } camera)
            return false;
        foreach (var fighter in fighters)
        {
            if (!fighter.IsDestroyed && fighter.Owner.ActiveInScene && Box(fighter, camera).Overlaps(control))
                return true;
        }
        return false;
    }

    /// <summary>The part of a fighter that counts, on the screen.</summary>
    private Rect Box(FighterBody fighter, Camera camera)
    {
        var chest = (fighter.chestT ?? fighter.Transform).Position;
        return Rect.Between(camera.WorldToScreen(chest - new Vector2(halfWidth, below)),
            camera.WorldToScreen(chest + new Vector2(halfWidth, above)));
    }
}
