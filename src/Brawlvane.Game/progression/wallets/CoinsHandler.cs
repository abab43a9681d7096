using Brawlvane.Meta;

namespace Brawlvane.Progression;

/// <summary>The coin wallet: every change of the coins that the player can see goes through it.</summary>
public sealed class CoinsHandler : Wallet
{
    protected override ref int Balance => ref PlayerGlobalSettings.Instance.points;

    protected override float TuningTime => LevelSettings.Current.coinAnimationTime;

    /// <summary>The usual change: positive adds, negative spends, and the counter counts to the new balance.</summary>
    public void AddCoinsAnimation(int coinsAdd, bool setAnalytic = true, bool checkAch = true) =>
        ChangeCounting(coinsAdd, amount => SetCoinsStatistic(amount, setAnalytic, checkAch), Clips?.addCoins,
            Clips?.removeCoins);

    /// <summary>The change without the count-up; the plate sparkles for any sign when asked to.</summary>
    public void AddCoins(int coinsToAdd, bool playEffect = false, bool setAnalytic = true, bool checkAch = true)
    {
        if (!Affords(coinsToAdd, opensBank: true))
            return;
        SetCoinsStatistic(coinsToAdd, setAnalytic, checkAch);
        ChangeAtOnce(coinsToAdd);
        if (playEffect)
            plateEffect?.Play();
        Sound(coinsToAdd, Clips?.addCoins, Clips?.removeCoins);
    }

    public void SetCoinsText() => ShowBalance();

    public void SetCoinsStatistic(int coinsToAdd, bool setAnalytic, bool checkAch)
    {
        if (setAnalytic)
            EventsController.instance?.IncrementCoins(coinsToAdd);
        if (coinsToAdd <= 0)
        {
            DailyQuestData.Instance.AddStatistic(DailyStatName.spendCoins, Math.Abs(coinsToAdd));
            return;
        }
        BackendStats.instance?.IncrementLocalStat(StatName.coinsGot, coinsToAdd, true);
        DailyQuestData.Instance.AddStatistic(DailyStatName.coinsGot, coinsToAdd);
        if (checkAch)
            BackendStats.instance?.ShowNewAchievements();
    }

    protected override void Refuse(bool opensBank)
    {
        MiniBank.instance?.OpenBanner();
        AudioManager.instance?.NoCoins();
        GameDebug.Log("not enough coins", true);
    }
}
