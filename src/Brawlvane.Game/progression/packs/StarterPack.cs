namespace Brawlvane.Progression;

/// <summary>The first pack, offered when the first-visit guide ends: coins, souls and one hero, who is then selected.</summary>
public sealed class StarterPack : Pack
{
    public required StarterAsset reward;

    protected override (int coins, int souls) Rewards => (reward.CoinsToBuy, reward.SoulsToBuy);

    protected override void GrantHeroes(HeroSaveSettings heroes) => Grant(reward, heroes);

    /// <summary>The starter's heroes, which a restored purchase gives as a bought one does.</summary>
    public static void Grant(StarterAsset reward, HeroSaveSettings heroes)
    {
        heroes.unlockedHeroes.Add(reward.HeroToBuy);
        heroes.selectedHero = reward.HeroToBuy;
    }
}
