/*
 * Keeps the soul balance in the player's profile and changes it by three routes. The counting and
 * immediate routes check the balance through Wallet and end in Refuse on a shortfall, while
 * BuyForSouls does its own check and skips statistics and sounds.
 */
namespace Brawlvane.Progression;

/// <summary>The soul wallet, the coin wallet's twin for the rarer currency.</summary>
public sealed class SoulsHandler : Wallet
{
    protected override ref int Balance => ref PlayerGlobalSettings.Instance.souls;

    protected override float TuningTime => LevelSettings.Current.soulAnimationTime;

    public void AddSoulsAnimation(int soulsAdd, bool setAnalytic = true) =>
        ChangeCounting(soulsAdd, amount => SetSoulsStatistic(amount, setAnalytic), Clips?.addSouls, Clips?.removeSouls);

    public void AddSouls(int soulsToAdd, bool setAnalytic = true)
    {
        if (!Affords(soulsToAdd, opensBank: false))
            return;
        SetSoulsStatistic(soulsToAdd, setAnalytic);
        Sound(soulsToAdd, Clips?.addSouls, Clips?.removeSouls);
        ChangeAtOnce(soulsToAdd);
        if (soulsToAdd > 0)
            plateEffect?.Play();
    }

    /// <summary>Spends a price and runs <paramref name="bought"/>; a shortfall only leaves a warning in the log.</summary>
    public void BuyForSouls(int priceAmount, Action bought)
    {
        // A price equal to the balance passes: 50 souls pay for 50 and leave 0.
        if (PlayerGlobalSettings.Instance.souls < priceAmount)
        {
            GameDebug.LogWarning("Sorry! You don't have enough Souls to buy this item!!!", true);
            return;
        }
        PlayerGlobalSettings.Instance.souls -= priceAmount;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
        // Runs once the payment is saved; the counter is written afterwards, so it also shows any
        // souls the callback adds or takes.
        bought();
        ShowBalance();
    }

    public void SetSoulsText() => ShowBalance();

    public void SetSoulsStatistic(int souls, bool setAnalytic)
    {
        if (setAnalytic)
            EventsController.instance?.IncrementSouls(souls);
    }

    /// <summary>
    /// The counting route passes true and AddSouls false, so only the former opens the bank banner.
    /// </summary>
    protected override void Refuse(bool opensBank)
    {
        if (opensBank)
            MiniBank.instance?.OpenBanner();
        AudioManager.instance?.NoSouls();
        GameDebug.Log("not enough souls", true);
    }
}
