using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>Writes a value into a label, if there is one.</summary>
public interface ITextShow
{
    void ShowText(Label? field, object data);
}
