using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>One button of the emote panel and the picture that it puts in a bubble.</summary>
public sealed class EmoteButton
{
    /// <summary>The emote's number, which both clients know it by.</summary>
    public int index;
    public required Image im;
    public required PointerTrigger trigger;
    public required Sprite icon;
    public required LayoutTween sl;
}
