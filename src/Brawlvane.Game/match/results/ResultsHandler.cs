using Brawlvane.Core;
using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>The end of a round: who won, the slow ending, the death camera and the results panel.</summary>
public sealed class ResultsHandler : Component
{
    /// <summary>The fight's HUD and on-screen controls, hidden for a picture and at the end.</summary>
    public Canvas? hud;
    public Canvas? controls;

    public bool gameOver;

    // TODO: the slow-motion ending, round counting, the flawless sound, the death camera and the results panel.
    public void YouWin(bool left) => gameOver = true;

    public void YouLose(bool left) => gameOver = true;

    public void UpdateDeathCamTarget(SceneObject target) { }

    protected override void OnStart()
    {
        if (Pictures is { } pictures)
            pictures.ended = false;
    }

    protected override void OnDisable() => Pictures?.DestroyScreenshot();

    private static Screenshot? Pictures => GlobalController.Exists ? GlobalController.instance.screenshot : null;

    public void SetCanvases(bool b)
    {
        hud?.Owner.Active = b;
        controls?.Owner.Active = b;
    }
}
