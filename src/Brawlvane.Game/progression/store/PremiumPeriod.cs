namespace Brawlvane.Progression;

/// <summary>The premium account's end, in local time by the network's clock, which purchases move on.</summary>
public static class PremiumPeriod
{
    public const int Week = 7, Month = 30;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>Whether the account is premium now, by the device's clock.</summary>
    public static bool IsRunning => Profile.premium && Profile.premiumTime > Time.LocalNow;

    /// <summary>A purchase in the shop: a running period is extended, an ended one starts again now.</summary>
    public static void Buy(int days)
    {
        var now = TimeManager.NtpTime();
        var from = Profile.premium && Profile.premiumTime > now ? Profile.premiumTime : now;
        Grant(from.AddDays(days));
    }

    /// <summary>
    /// A purchase reported again at start-up: the period counts from now, but never cuts short one that ends later, which
    /// a later purchase may already have extended.
    /// </summary>
    public static void Restore(int days)
    {
        var end = TimeManager.NtpTime().AddDays(days);
        Grant(Profile.premium && Profile.premiumTime > end ? Profile.premiumTime : end);
    }

    private static void Grant(DateTime end)
    {
        (Profile.premium, Profile.premiumTime) = (true, end);
        Profile.SaveToDefaultPath();
    }
}
