namespace Brawlvane.Core;

/// <summary>The cross-promotion file server of config.json. Its account is kept out of the log and the screen.</summary>
public sealed record PromoServer(string Host, string User, string Password)
{
    /// <summary>Null while config.json names no server, so that nothing leaves the machine.</summary>
    public static PromoServer? Named()
    {
        var host = Content.Config<string>("crossPromoHost");
        return host.Length == 0
            ? null
            : new(host.EndsWith('/') ? host : host + "/", Content.Config<string>("crossPromoUser"),
                Content.Config<string>("crossPromoPassword"));
    }
}
