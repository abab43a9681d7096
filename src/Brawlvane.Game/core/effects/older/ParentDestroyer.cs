using Brawlvane.Progression;

namespace Brawlvane.Core;

/// <summary>Unwraps its first child: the child takes this object's parent, and this object is destroyed.</summary>
public sealed class ParentDestroyer : Component
{
    public bool use;
    public HeroType heroType;

    protected override void OnEnable()
    {
        if (!use)
            return;
        use = false;
        Owner.Children[0].SetParent(Owner.Parent);
        Owner.Destroy();
    }
}
