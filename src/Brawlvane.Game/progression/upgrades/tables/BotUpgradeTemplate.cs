namespace Flopnik.Upgrades;

/// <summary>The upgrades that bots of one level fight with.</summary>
public sealed class BotUpgradeTemplate
{
    public int level;

    /// <summary>An item left out keeps the previous opponent's record, so a template lists every item.</summary>
    public UpgradesList? settings;
}
