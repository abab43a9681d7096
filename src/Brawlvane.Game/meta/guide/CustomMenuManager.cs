namespace Brawlvane.Meta;

/// <summary>The first-visit guide that leads a new player through the menu, one step at a time.</summary>
public sealed class CustomMenuManager : Component
{
    // TODO: the guide's hands and panels for each step.
    /// <summary>Finishes the step the guide is at and moves on to the next.</summary>
    public void Claim()
    {
        PlayerGlobalSettings.Instance.customMenu++;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
    }
}
