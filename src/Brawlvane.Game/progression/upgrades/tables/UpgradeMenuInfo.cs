namespace Flopnik.Upgrades;

/// <summary>An item's card on the upgrade screen.</summary>
public sealed class UpgradeMenuInfo
{
    /// <summary>The first purchase in coins.</summary>
    public int coinPrice;

    /// <summary>The first purchase in souls.</summary>
    public int soulsPrice;
    public string shopName = "";

    /// <summary>The art name of the item's icon.</summary>
    public string? icon;

    /// <summary>The card is shown but cannot be pressed.</summary>
    public bool disabled;

    public string GetShopName() => shopName;
}
