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
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i]?.Dispose();
            pictures[i] = null;
        }
    }

    protected override void OnDisable() => DestroyScreenshot();

    private void Request(ScreenType type, bool taken)
    {
        activeType = type;
        if (!taken)
            StartRoutine(Capture());
    }

    private IEnumerable<Wait> Capture()
    {
        yield return Wait.Seconds(0.15f);
        var results = Scenes.Find<ResultsHandler>();
        results?.SetCanvases(false);
        yield return Wait.EndOfFrame;
        // Requests that meet in one frame share its one picture, which goes to the kind asked for last.
        if (capturedFrame != Time.FrameCount)
        {
            capturedFrame = Time.FrameCount;
            capture = true;
            // The frame is drawn off screen now, as it stands, without the HUD; it is encoded beside the fight.
            var picture = Runtime.Current.Services.TryResolve<IFrameCapture>()?.Capture(includeHud: false, PictureFormat.Jpeg);
            pictures[(int)activeType]?.Dispose();
            pictures[(int)activeType] = picture;
            capture = false;
        }

        switch (activeType)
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

    private byte[] Read(ScreenType type) => tempTex ??= pictures[(int)type]?.File ?? [];
}
