namespace Brawlvane.Progression;

/// <summary>The later pack, offered on a results screen some days after the first play: coins, souls and several heroes.</summary>
public sealed class MasterPack : Pack
{
    public required MasterAsset reward;

    protected override (int coins, int souls) Rewards => (reward.CoinsToBuy, reward.SoulsToBuy);

    protected override void GrantHeroes(HeroSaveSettings heroes) => Grant(reward, heroes);

    /// <summary>The master's heroes; the selected hero stays as it was.</summary>
    public static void Grant(MasterAsset reward, HeroSaveSettings heroes) => heroes.unlockedHeroes.AddRange(reward.heroes);
}
