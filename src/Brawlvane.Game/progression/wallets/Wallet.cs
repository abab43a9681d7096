using System.Globalization;
using Brawlvane.Engine.Audio;
using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>
/// What the coin and soul wallets share: a balance in the profile that never goes below 0 through them, a counter that
/// counts up to each new balance on real time, and a sparkle on its plate for a gain.
/// </summary>
public abstract class Wallet : Component
{
    /// <summary>The counter; may be absent.</summary>
    public Label? text;

    /// <summary>Sparkles on the counter's plate for a gain; may be absent.</summary>
    public ParticleEmitter? plateEffect;

    /// <summary>Real seconds of the count-up, read from the tuning when the wallet starts.</summary>
    public float animationTime = 1;

    /// <summary>The stored balance.</summary>
    protected abstract ref int Balance { get; }

    protected abstract float TuningTime { get; }

    protected static AudioFiles? Clips => AudioManager.instance?.audioFiles;

    protected override void OnStart()
    {
        animationTime = TuningTime;
        ShowBalance();
    }

    /// <summary>A count-up stops where it is; the next start or change writes the balance again.</summary>
    protected override void OnDisable() => StopAllRoutines();

    /// <summary>The stored balance, as a plain integer, when there is a counter.</summary>
    public void ShowBalance() => text?.Text = Balance.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores and saves the change at once; the counter follows on real time.</summary>
    protected void ChangeCounting(int amount, Action<int> statistics, AudioClip? gain, AudioClip? loss)
    {
        StopAllRoutines();
        var old = Balance;
        if (!Affords(amount, opensBank: true))
            return;
        statistics(amount);
        if (amount != 0)
            StartRoutine(PlayLater(amount > 0 ? gain : loss));
        Balance = old + amount;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
        StartRoutine(CountUp(old, old + amount));
        if (amount > 0)
            StartRoutine(PlateLater());
    }

    /// <summary>Whether the balance can take the change; if not, the player hears so.</summary>
    protected bool Affords(int amount, bool opensBank)
    {
        if (Balance + amount >= 0)
            return true;
        Refuse(opensBank);
        return false;
    }

    /// <summary>Stores and saves the change, and the counter jumps to the new balance.</summary>
    protected void ChangeAtOnce(int amount)
    {
        Balance += amount;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
        ShowBalance();
    }

    protected abstract void Refuse(bool opensBank);

    protected static void Play(AudioClip? clip) => AudioManager.instance?.PlayOneShotUiMixer(clip);

    protected static void Sound(int amount, AudioClip? gain, AudioClip? loss)
    {
        if (amount != 0)
            Play(amount > 0 ? gain : loss);
    }

    private IEnumerable<Wait> PlayLater(AudioClip? clip)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        Play(clip);
    }

    private IEnumerable<Wait> PlateLater()
    {
        yield return Wait.RealSeconds(animationTime * 0.25f);
        plateEffect?.Play();
    }

    private IEnumerable<Wait> CountUp(int from, int to)
    {
        var progress = 0f;
        while (progress < 1)
        {
            progress += Time.RealDelta / animationTime;
            text?.Text = (from + progress * (to - from)).ToString("0", CultureInfo.InvariantCulture);
            yield return Wait.Frame;
        }
        ShowBalance();
    }
}
