using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>Shows a value the same way in every language.</summary>
public sealed class TextShower : ITextShow
{
    public void ShowText(Label? field, object data) => field?.Text = FormattableString.Invariant($"{data}");
}
