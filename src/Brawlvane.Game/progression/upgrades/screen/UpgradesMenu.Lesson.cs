using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Progression;

// The screen in the last lesson: only the first weapon can be chosen, only for coins, and the way out opens the results'
// buttons once the purchase is made.
public sealed partial class UpgradesMenu
{
    /// <summary>The lesson in which this screen teaches the first purchase.</summary>
    public const string LessonScene = "Tutorial_3.2";

    /// <summary>The hints that point at the upgrade button, and at the shop; either may be absent.</summary>
    public SceneObject? arrow, arrowShop;

    /// <summary>The arrows of the lesson on this screen.</summary>
    public Tutorial32Arrows? lessonArrows;

    private static bool InLesson => Scenes.ActiveName == LessonScene;

    /// <summary>The arrow at the results' home button once the lesson's purchase is made.</summary>
    public const string HomeArrowName = "HomeArrow";

    /// <summary>In the lesson every card but the first weapon's stays shut, and the item panel cannot be closed unbought.</summary>
    internal void LessonCards()
    {
        if (!InLesson)
            return;
        for (var i = 1; i < Cards.Count; i++)
            Cards[i].Interactable = false;
        close.Face?.Enabled = false;
        close.Interactable = false;
    }

    /// <summary>The lesson's purchase is made: the way out is next.</summary>
    private void LessonBought()
    {
        EventsController.instance?.LogTutorialStep(24);
        lessonArrows?.ChangeArrows();
        buyButton.Interactable = false;
        close.Face?.Enabled = true;
        close.Interactable = true;
    }

    /// <summary>Out of the lesson's screen: the results' buttons may now be used, and the upgrade button is spent.</summary>
    private void LessonClosed()
    {
        lessonArrows?.DisableExit();
        arrow?.Active = false;
        upgradesButton?.Interactable = false;
        if (Scenes.Find<ResultsHandler>() is { } results)
        {
            results.nextButton?.Interactable = true;
            // Home leads on to the menu, where the guide goes on, so the lesson points there.
            if (results.mainBut is { } home)
            {
                home.Interactable = true;
                LessonHints.ScreenArrow(home, Anchor.Left, 10, 0, degrees: 90).Owner.Name = HomeArrowName;
            }
        }
    }
}
