using Brawlvane.Engine.UI;

namespace Brawlvane.Engine;

// What a player can do and see. Everything goes through the real input path, so a covered button cannot be clicked.
public partial class HeadlessRun
{
    /// <summary>The names of the buttons and toggles that a click would reach.</summary>
    public List<string> VisibleButtons =>
    [
        .. Visible().Where(each => each.Get<Control>() is { IsUsable: true } && ReachablePoint(each) is not null)
            .Select(each => each.Name),
    ];

    public List<string> VisibleTexts =>
    [
        .. Visible().Select(each => each.Get<Label>()).OfType<Label>()
            .Where(label => label is { Enabled: true, Alpha: > 0, Text.Length: > 0 }).Select(label => label.Text),
    ];

    /// <summary>Whether an object of that name, or a text with those words, is on the screen.</summary>
    public bool Shows(string nameOrText) =>
        Visible().Any(each => each.Name == nameOrText) || VisibleTexts.Exists(text => text.Contains(nameOrText));

    /// <summary>Clicks the object of that name, and throws when a player could not.</summary>
    public HeadlessRun Click(string name)
    {
        var point = PointOf(name) ?? throw new InvalidOperationException(
                $"\"{name}\" cannot be clicked in \"{Scenes.ActiveName}\". These can: {string.Join(", ", VisibleButtons)}.");
        return Click(point);
    }

    /// <summary>Where a click would reach the object of that name, or null when none can be clicked.</summary>
    public Vector2? PointOf(string name) =>
        Visible().Where(each => each.Name == name).Select(ReachablePoint).FirstOrDefault(each => each is not null);

    /// <summary>Clicks a point of the screen.</summary>
    public HeadlessRun Click(Vector2 point)
    {
        Runtime.Input.PointerDown(Pointer.MouseId, point);
        Runtime.Input.PointerUp(Pointer.MouseId, point);
        Frames(2);
        return this;
    }

    /// <summary>Holds keys down for a time, at least one frame, and lets go.</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, Runtime.Input.KeyDown);
        Seconds(MathF.Max(seconds, FrameLength));
        Array.ForEach(keys, Runtime.Input.KeyUp);
        Frames();
    }

    public void Press(Key key) => Hold(0, key);

    private static Vector2? ReachablePoint(SceneObject target)
    {
        var centre = target.Require<UiRect>().ScreenPoint(Anchor.Center);
        return HitTest.ClickTargetAt(centre)?.IsUnder(target) == true ? centre : null;
    }

    private static bool IsFadedOut(SceneObject? node) =>
        node is not null && (node.Get<UiGroup>() is { Enabled: true, Alpha: <= 0 } || IsFadedOut(node.Parent));

    private IEnumerable<SceneObject> Visible()
    {
        Runtime.MakeCurrent();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return Scenes.ActiveObjects().Where(each =>
            each.Get<UiRect>()?.ScreenBounds.Intersect(screen) is { Width: > 0, Height: > 0 } && !IsFadedOut(each));
    }
}
