using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.UI;
using Managers;

namespace Brawlvane.Match;

/// <summary>The end of a round: who won, the slow ending, the death camera and the results panel.</summary>
public sealed class ResultsHandler : Component
{
    /// <summary>How slow the world runs for a moment after the deciding blow.</summary>
    public const float SlowMotion = 0.3f;

    /// <summary>The fight's HUD and on-screen controls, hidden for a picture and at the end.</summary>
    public Canvas? hud;
    public Canvas? controls;

    /// <summary>Says who won, over the arena.</summary>
    public Label? verdict;

    public bool gameOver;

    public MultiplayerManager? mm;

    public void Construct(MultiplayerManager mm) => this.mm = mm;

    // TODO: round counting, the flawless sound, the death camera, the results panel with its rewards and sharing;
    // until then a round ends with its verdict and the arena starts again.
    public void YouWin(bool left) => End("YOU WIN!");

    public void YouLose(bool left) => End("YOU LOSE");

    public void UpdateDeathCamTarget(SceneObject target) { }

    public void SetCanvases(bool b)
    {
        hud?.Owner.Active = b;
        controls?.Owner.Active = b;
    }

    /// <summary>At the match's end: no one can move, the controls go and the pictures know it.</summary>
    public void ShowGameOver()
    {
        foreach (var input in Scenes.FindAll<InputManager>())
            input.disableControls = true;
        mm?.inputBlocker.Active = false;
        foreach (var spawner in Scenes.FindAll<GunSpawner>())
            spawner.Enabled = false;
        Pictures?.ended = true;
    }

    protected override void OnStart()
    {
        Pictures?.ended = false;
        // TODO: the in-match settings popup with its flee; until then the back key leaves the arena for the menu.
        EscapeListener.For(this, static () => Scenes.Load("Menu"));
    }

    protected override void OnDisable()
    {
        Pictures?.DestroyScreenshot();
        Time.Scale = 1;
    }

    private static Screenshot? Pictures => GlobalController.Exists ? GlobalController.instance.screenshot : null;

    private void End(string words)
    {
        if (gameOver)
            return;
        gameOver = true;
        StartRoutine(Ending(words));
    }

    private IEnumerable<Wait> Ending(string words)
    {
        Time.Scale = SlowMotion;
        yield return Wait.RealSeconds(1.2f);
        Time.Scale = 1;
        ShowGameOver();
        controls?.Owner.Active = false;
        verdict?.Text = words;
        verdict?.Owner.Active = true;
        yield return Wait.RealSeconds(2.5f);
        Scenes.Load(Scenes.ActiveName);
    }
}
