namespace Brawlvane.Engine.UI;

/// <summary>
/// Shows the texts under it at one size, the largest at which each fits its rectangle, so that a row of like buttons
/// reads as one row when one of them has the longer words. Each text's own font size stays the most it may grow to.
/// </summary>
public sealed class OneTextSize : UiElement
{
    private readonly Dictionary<Label, float> asked = [];
    private readonly List<(string, Vector2)> laidOutFor = [];

    internal override void FinishLayout()
    {
        var labels = Owner.GetAllInChildren<Label>();
        if (labels.Count == laidOutFor.Count && labels.Select(each => (each.Text, each.Rect.Size)).SequenceEqual(laidOutFor))
            return;

        laidOutFor.Clear();
        var least = float.MaxValue;
        foreach (var label in labels)
        {
            if (!asked.TryGetValue(label, out var size))
                asked[label] = size = label.FontSize;
            label.FontSize = size;
            least = MathF.Min(least, label.ShownFontSize);
            laidOutFor.Add((label.Text, label.Rect.Size));
        }
        foreach (var label in labels)
            label.FontSize = MathF.Min(asked[label], least);
    }
}
