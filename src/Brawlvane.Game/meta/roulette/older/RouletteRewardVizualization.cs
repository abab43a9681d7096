using Brawlvane.Engine.UI;

namespace Brawlvane.Meta.OlderRoulette;

/// <summary>Shows the prize on its card of the earlier wheel, and random prizes on the others.</summary>
/// <param name="groups">The table's groups.</param>
public sealed class RouletteRewardVizualization(RouletteRewardVizualization.VizSettings settings, IReadOnlyList<Group> groups)
    : ISetupRewardedCard
{
    public void SetupRewardedCard(Item prize)
    {
        for (var i = 0; i < settings.cards.Count; i++)
        {
            var face = i == settings.indexOfRewardedCard ? prize : RandomPrize();
            if (face is { sprite.Length: > 0 })
                settings.cards[i].Sprite = Art.Get(face.sprite);
        }
    }

    private Item? RandomPrize()
    {
        if (groups.Count == 0)
            return null;
        var group = groups[Rng.Range(0, groups.Count)];
        return group.itemsInGroup.Count == 0 ? null : group.itemsInGroup[Rng.Range(0, group.itemsInGroup.Count)];
    }

    /// <summary>The faces of the wheel, and which of them stops under the pointer.</summary>
    public sealed class VizSettings
    {
        public List<Image> cards = [];
        public int indexOfRewardedCard = 20;
    }
}
