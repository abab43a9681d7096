using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>
/// The button that skips a lesson, shown a while after the lesson starts: to the next lesson, or out to the menu with
/// the coins that the lessons would have earned.
/// </summary>
public sealed class SkipButton : Component
{
    /// <summary>What a skip to the menu pays, every time.</summary>
    public const int SkipCoins = 520;

    private const string ToMenuFrom = "Tutorial 2";

    /// <summary>Skipping leads out to the menu rather than to <see cref="nextLevelName"/>.</summary>
    public bool toMenu;

    public SceneObject? button;

    /// <summary>Real seconds before the button shows, paused or not.</summary>
    public float timeToWait = 8;

    public string nextLevelName = "";

    protected override void OnStart()
    {
        if (button is null)
            return;
        button.Active = false;
        StartRoutine(Show());
    }

    private IEnumerable<Wait> Show()
    {
        yield return Wait.RealSeconds(timeToWait);
        button?.Active = true;
    }

    /// <summary>The lesson has ended, so there is nothing left to skip.</summary>
    public void Hide()
    {
        StopAllRoutines();
        button?.Active = false;
    }

    public void LoadScene()
    {
        AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.click);
        if (Scenes.ActiveName == ToMenuFrom || toMenu)
        {
            ToMenu();
            return;
        }
        Time.Scale = 1;
        Scenes.Load(nextLevelName);
    }

    public void ToMenu()
    {
        var profile = PlayerGlobalSettings.Instance;
        // A skip never lowers what the player has already finished.
        var finished = LastLessons() ? PlayerGlobalSettings.AllTutorials : PlayerGlobalSettings.AllTutorials - 1;
        if (profile.tutorialsFinished < finished)
        {
            profile.tutorialsFinished = finished;
            profile.SaveToDefaultPath();
        }
        Scenes.Find<CoinsHandler>(includeInactive: true)?.AddCoins(SkipCoins, true, true, true);
        Time.Scale = 1;
        Scenes.Load("Menu");
    }

    /// <summary>The last two lessons are started from the menu, so skipping them finishes the tutorial.</summary>
    private static bool LastLessons() => Scenes.ActiveName.StartsWith("Tutorial_3", StringComparison.Ordinal);

    /// <summary>
    /// A skip button at the top of <paramref name="canvas"/>, between the health bars, where a lesson has no round clock:
    /// above the hint card and the lesson's panels, whose frames it would otherwise stand on.
    /// </summary>
    public static SkipButton Build(Canvas canvas, bool toMenu, string nextLevelName = "", float timeToWait = 8)
    {
        var press = Kit.Button("Skip", "SKIP", Look.Secondary).Sized(200, 76).At(Anchor.Top, 0, -16);
        canvas.With(press);
        var skip = canvas.Owner.Add(new SkipButton { toMenu = toMenu, nextLevelName = nextLevelName, timeToWait = timeToWait, button = press.Owner });
        press.Clicked += skip.LoadScene;
        return skip;
    }
}
