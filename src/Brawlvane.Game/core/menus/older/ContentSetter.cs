/*
 * Copies a target rectangle's width onto its owner's each frame, leaving the height alone.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Keeps its rectangle as wide as another.</summary>
public sealed class ContentSetter : Component
{
    public required UiRect targetRect;

    /// <summary>
    /// Null until OnStart, which must run before OnFrame.
    /// </summary>
    private UiRect thisRect = null!;

    protected override void OnStart() => thisRect = UiRect.Of(Owner);

    protected override void OnFrame() => thisRect.Size = thisRect.Size with { X = targetRect.Size.X };
}
