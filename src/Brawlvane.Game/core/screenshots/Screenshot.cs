using Brawlvane.Match;

namespace Brawlvane.Core;

/// <summary>
/// Keeps pictures of a match to share: one at a fighter's death and one at each of the two busiest moments, when the
/// count of effects first reaches each threshold. The HUD is hidden for the captured frame. Nothing goes to disk.
/// </summary>
public sealed class Screenshot : Component
{
    public ScreenType activeType;
    public bool screenTaken;
    public bool on25Taken;
    public bool on30Taken;

    /// <summary>A capture waits for the end of this frame.</summary>
    public bool capture;

    /// <summary>The game-over panel is up, so the HUD stays hidden after a capture.</summary>
    public bool ended;

    private readonly FramePicture?[] pictures = new FramePicture?[3];
    private byte[]? tempTex;
    private int capturedFrame = -1;

    /// <summary>The picture of <see cref="capturedFrame"/>.</summary>
    private FramePicture? framePicture;

    public enum ScreenType { gameover = 0, on25 = 1, on30 = 2 }

    /// <summary>The controller's pictures; null before the boot scene has made them.</summary>
    public static Screenshot? Current =>
        GlobalController.Exists && GlobalController.instance.screenshot is { IsDestroyed: false } pictures ? pictures : null;

    /// <summary>A fighter died; the first death of the match makes the game-over picture.</summary>
    public void TakeScreenshot() => Request(ScreenType.gameover, screenTaken);

    public void Take25Effects() => Request(ScreenType.on25, on25Taken);

    public void Take30Effects() => Request(ScreenType.on30, on30Taken);

    /// <summary>The picture of a won match: the game-over one; an empty one before any capture.</summary>
    public byte[] GetScreenshot() => Read(ScreenType.gameover);

    /// <summary>The picture of a lost match: the busiest moment that was caught, or else the game-over one.</summary>
    public byte[] GetGameplayScreen() => Read(on30Taken ? ScreenType.on30 : on25Taken ? ScreenType.on25 : ScreenType.gameover);

    /// <summary>Lets the match's pictures go, so that a next match without a capture shares none rather than these.</summary>
    public void DestroyScreenshot()
    {
        screenTaken = on25Taken = on30Taken = false;
        tempTex = null;
        foreach (var picture in pictures.Distinct())
            picture?.Dispose();
        Array.Clear(pictures);
        (framePicture, capturedFrame) = (null, -1);
    }

    protected override void OnDisable() => DestroyScreenshot();

    private void Request(ScreenType type, bool taken)
    {
        activeType = type;
        if (!taken)
            StartRoutine(Capture(type));
    }

    /// <summary>Each capture keeps the kind it was asked for, whatever is asked for while it waits.</summary>
    private IEnumerable<Wait> Capture(ScreenType type)
    {
        yield return Wait.Seconds(0.15f);
        var results = Scenes.Find<ResultsHandler>();
        results?.SetCanvases(false);
        yield return Wait.EndOfFrame;
        // Kinds asked for in one frame share its one picture, as the moment that they keep is one.
        if (capturedFrame != Time.FrameCount)
        {
            capturedFrame = Time.FrameCount;
            capture = true;
            // The frame is drawn off screen now, as it stands, without the HUD; it is encoded beside the fight.
            framePicture = Runtime.Current.Services.TryResolve<IFrameCapture>()?.Capture(includeHud: false, PictureFormat.Jpeg);
            capture = false;
        }
        Keep(type, framePicture);

        switch (type)
        {
            case ScreenType.gameover:
                screenTaken = true;
                break;
            case ScreenType.on25:
                on25Taken = true;
                break;
            default:
                on30Taken = true;
                break;
        }
        if (!ended)
            results?.SetCanvases(true);
    }

    /// <summary>Puts a picture in a kind's place, letting the one there go unless another kind still shows it.</summary>
    private void Keep(ScreenType type, FramePicture? picture)
    {
        var slot = (int)type;
        if (pictures[slot] is { } old && old != picture)
        {
            pictures[slot] = null;
            if (Array.IndexOf(pictures, old) < 0)
                old.Dispose();
        }
        pictures[slot] = picture;
    }

    private byte[] Read(ScreenType type) => tempTex ??= pictures[(int)type]?.File ?? [];
}
