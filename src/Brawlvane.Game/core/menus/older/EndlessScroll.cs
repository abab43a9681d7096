using Brawlvane.Engine.UI;

namespace Flopnik.EndlessScroll;

/// <summary>The outline of an endless list that was never given any behaviour.</summary>
public sealed class Scroll : Component
{
    public List<UiRect> all = [];
}

public sealed class Item : Component;

public sealed class ItemMover : Component;
