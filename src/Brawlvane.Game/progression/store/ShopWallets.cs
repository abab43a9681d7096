namespace Brawlvane.Progression;

/// <summary>The wallet that a purchase pays through: the scene's, so its counter follows, or else one of its own.</summary>
public static class ShopWallets
{
    public static T Of<T>(Component holder, ref T? known) where T : Wallet, new() =>
        known = known is { IsDestroyed: false } ? known : Scenes.Find<T>() ?? holder.Owner.Add(new T());
}
