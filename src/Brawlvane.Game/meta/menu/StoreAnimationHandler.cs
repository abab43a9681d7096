namespace Brawlvane.Meta;

/// <summary>Swaps the menu's body for the hero store panel and back.</summary>
public sealed class StoreAnimationHandler
{
    // TODO: the menu's body going away and the store sliding in, and the buttons made unusable meanwhile.
    /// <summary>The menu's body, which makes way, and the hero store panel, which the store's builder sets.</summary>
    public SceneObject? holder, storeHolder;

    public bool isActive;

    public void ActivateStore()
    {
        if (isActive)
            return;
        isActive = true;
        holder?.Active = false;
        storeHolder?.Active = true;
    }

    public void DeactivateStore()
    {
        if (!isActive)
            return;
        isActive = false;
        storeHolder?.Active = false;
        holder?.Active = true;
    }
}
