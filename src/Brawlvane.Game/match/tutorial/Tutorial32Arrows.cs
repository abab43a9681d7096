namespace Brawlvane.Match;

/// <summary>
/// The arrows of the upgrade screen in the last lesson: first at the card and its buy button, then, once the upgrade is
/// bought, at the way out; after the screen has closed they stay away.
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
}
