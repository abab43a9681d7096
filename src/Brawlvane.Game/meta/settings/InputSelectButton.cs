using Brawlvane.Combat;
using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>The card of one control scheme in the settings popup.</summary>
public sealed class InputSelectButton
{
    public InputType type;
    public required Button button;
}
