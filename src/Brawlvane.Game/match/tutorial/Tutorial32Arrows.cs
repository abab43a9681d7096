using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// The arrows of the upgrade screen in the last lesson: first at the card, then at its buy button, then, once the upgrade
/// is bought, at the way out; after the screen has closed they stay away.
/// </summary>
public sealed class Tutorial32Arrows : Component
{
    public SceneObject? scrollArrow, buyArrows, exitArrow;
    public bool finished;

    protected override void OnStart() => exitArrow?.Active = false;

    /// <summary>The upgrade is bought: the way out is next.</summary>
    public void ChangeArrows()
    {
        if (finished)
            return;
        buyArrows?.Active = false;
        scrollArrow?.Active = false;
        exitArrow?.Active = true;
    }

    /// <summary>The screen closed; nothing more to point at.</summary>
    public void DisableExit()
    {
        if (finished)
            return;
        exitArrow?.Active = false;
        finished = true;
    }

    /// <summary>
    /// The arrows of the upgrade screen, one at a time: at the first card while the item panel is out of view, then at
    /// the coin button of the panel, and at the back button once the upgrade is bought. The weapons are in view from the
    /// start, so the card's arrow is the one that leads into the strip.
    /// </summary>
    public static Tutorial32Arrows Build(Button firstCard, Button buy, Button back, Func<bool> panelOut)
    {
        var buyArrows = new SceneObject("BuyArrows", back.Owner);
        var onCard = LessonHints.ScreenArrow(firstCard, Anchor.Top, 0, -20);
        onCard.Owner.Add(new ShownWith { group = buyArrows, when = panelOut });
        var onBuy = LessonHints.ScreenArrow(buy, Anchor.Top, 0, -10);
        onBuy.Owner.Add(new ShownWith { group = buyArrows });
        var exit = LessonHints.ScreenArrow(back, Anchor.Bottom, 0, 10, degrees: 180);
        return back.Owner.Add(new Tutorial32Arrows { scrollArrow = onCard.Owner, buyArrows = buyArrows, exitArrow = exit.Owner });
    }
}
