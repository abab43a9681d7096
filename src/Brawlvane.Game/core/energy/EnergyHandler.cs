using System.Globalization;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;

namespace Brawlvane.Core;

/// <summary>
/// Shows energy and regenerates it on the backend's clock: one point every <see cref="minutesToAddEnergy"/> while the
/// player has 4 or less. All of its state is in the profile, so any number of these can show it.
/// </summary>
public sealed class EnergyHandler : Component
{
    /// <summary>Energy regenerates up to this, and only from one less.</summary>
    public const int FullEnergy = 5;

    /// <summary>Purchases stop above this, and never give more than <see cref="MaxBought"/>.</summary>
    public const int BuyLimit = 7, MaxBought = 8;

    /// <summary>A single step, asked for when the countdown runs out, forgives the backend clock this much, in minutes.</summary>
    private const float StepTolerance = 0.3f;

    /// <summary>Shown while the backend can't give its time.</summary>
    public SceneObject? noInternet;

    /// <summary>Every text that shows the amount.</summary>
    public List<Label> currentEnergy = [];

    /// <summary>"mm:ss" to the next point.</summary>
    public Label? timeToEnergy;

    /// <summary>Minutes a point; replaced at start by the tuning.</summary>
    public float minutesToAddEnergy = 5;

    /// <summary>A regeneration step is running.</summary>
    public bool updating;

    public ParticleEmitter? energyAddEffect;

    /// <summary>Catch up on regeneration when the scene starts.</summary>
    public bool checkOnStart;

    /// <summary>Run the countdown every frame.</summary>
    public bool onUpdate;

    /// <summary>The step for an elapsed countdown has been asked for, and is not asked for again until the countdown runs.</summary>
    public bool updatingEnergy;

    public BuyCoinsEnergy? energyMenu;

    private int shownSeconds = -1;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static bool LoggedIn => BackendClient.Current.IsClientLoggedIn;

    protected override void OnCreate() => minutesToAddEnergy = LevelSettings.Current.energyCheckTime;

    protected override void OnStart()
    {
        energyMenu = Scenes.Find<BuyCoinsEnergy>(includeInactive: true);
        if (checkOnStart)
            UpdateEnergyTillNow(false);
        UpdateCurrentEnergy();
    }

    protected override void OnFrame()
    {
        if (onUpdate)
            SetTimeToEnergy();
    }

    /// <summary>Adds the points regenerated since the stamp, by the backend's clock, and ends a premium account that has run out.</summary>
    public void UpdateEnergyTillNow(bool updateDaily)
    {
        if (!LoggedIn)
        {
            ShowNoInternet(true);
            return;
        }
        BackendClient.Current.GetTime(utc =>
        {
            var now = LocalTime.FromUtc(utc);
            UpdateEnergyTillTime(now);
            ShowNoInternet(false);
            CheckPremium(now);
            if (updateDaily)
                DailyQuestData.Instance.ThisLoadTime = now;
        }, _ => ShowNoInternet(true));
    }

    /// <summary>The one step that an elapsed countdown asks for, checked against the backend's clock.</summary>
    public void UpdateEnergyWithServerTime()
    {
        if (!LoggedIn)
        {
            ShowNoInternet(true);
            return;
        }
        BackendClient.Current.GetTime(utc =>
        {
            UpdateEnergy(LocalTime.FromUtc(utc), true);
            ShowNoInternet(false);
        }, _ => ShowNoInternet(true));
    }

    /// <summary>Adds one point when a period, less a little tolerance, has passed since the stamp at <paramref name="now"/>.</summary>
    public void UpdateEnergy(DateTime now, bool playSound)
    {
        if (!LoggedIn)
            return;
        updating = true;
        var elapsed = now - Profile.TimeEnergy;
        if (Profile.Energy <= FullEnergy - 1 && elapsed.TotalMinutes >= minutesToAddEnergy - StepTolerance)
        {
            Profile.Energy = Math.Min(Profile.Energy + 1, FullEnergy);
            UpdateCurrentEnergy();
            if (playSound)
                PlayAddSound();
            Profile.TimeEnergy = Profile.TimeEnergy.AddMinutes(minutesToAddEnergy);
        }
        else if (Profile.Energy > FullEnergy - 1)
        {
            Profile.TimeEnergy = DateTime.MaxValue;
            if (energyMenu is { IsDestroyed: false } menu)
                menu.SetAllButtons();
        }
        Profile.SaveToDefaultPath();
        updating = false;
    }

    /// <summary>Every whole period that has passed by <paramref name="dt"/>.</summary>
    public void UpdateEnergyTillTime(DateTime dt)
    {
        if (!LoggedIn)
            return;
        updating = true;
        // A stamp ahead of the backend's clock would hold the regeneration back until then: a clock that was set back, or
        // a save from before the stamp was saved with the loss, which holds the largest date. Start it now instead.
        if (Profile.Energy <= FullEnergy - 1 && Profile.TimeEnergy > dt)
        {
            Profile.TimeEnergy = dt;
            Profile.SaveToDefaultPath();
        }
        while ((dt - Profile.TimeEnergy).TotalMinutes >= minutesToAddEnergy)
            UpdateEnergy(dt, false);
        if (Profile.Energy > FullEnergy - 1)
        {
            Profile.TimeEnergy = DateTime.MaxValue;
            Profile.SaveToDefaultPath();
        }
        updating = false;
    }

    /// <summary>Writes the amount into every energy text.</summary>
    public void UpdateCurrentEnergy()
    {
        if (IsDestroyed)
            return;
        var text = Profile.Energy.ToString(CultureInfo.InvariantCulture);
        foreach (var label in currentEnergy)
            label.Text = text;
    }

    /// <summary>
    /// The countdown to the next point on the local clock. When it runs out it asks the backend for one step, once, and
    /// asks again only after the countdown has been running again.
    /// </summary>
    public void SetTimeToEnergy()
    {
        if (!LoggedIn)
            return;
        var profile = Profile;
        if (profile.Energy > FullEnergy - 1 || updating)
        {
            ShowCountdown(0);
            return;
        }
        // A stamp ahead of the local clock never shows more than a period; the next catch-up brings it back.
        var period = TimeSpan.FromMinutes(minutesToAddEnergy);
        var elapsed = Time.LocalNow - profile.TimeEnergy;
        var remaining = elapsed < TimeSpan.Zero ? period : period - elapsed;
        if (remaining <= TimeSpan.Zero)
        {
            if (!updatingEnergy)
            {
                UpdateEnergyWithServerTime();
                updatingEnergy = true;
            }
        }
        else
        {
            updatingEnergy = false;
        }
        ShowCountdown(remaining > TimeSpan.Zero ? remaining.Minutes * 60 + remaining.Seconds : 0);
    }

    /// <summary>Ends the premium account when <paramref name="time"/> has reached its end.</summary>
    public void CheckPremium(DateTime time)
    {
        if (time < Profile.PremiumTime)
            return;
        Profile.Premium = false;
        Profile.SaveToDefaultPath();
    }

    /// <summary>Leaving a match costs a point, unless the account is premium. Falling from full starts the regeneration.</summary>
    public void SetFleeEnergy()
    {
        if (Profile.Premium)
            return;
        Profile.Energy--;
        if (Profile.Energy == FullEnergy - 1)
            Profile.TimeEnergy = Time.LocalNow;
        Profile.SaveToDefaultPath();
        UpdateCurrentEnergy();
    }

    /// <summary>
    /// Restarts the regeneration stamp on the backend's clock, or on the local one without it. The local stamp is set and
    /// saved at once, since the caller's save may already have happened and the player may quit before the backend
    /// answers; and a catch-up that answers first must not count the old stamp's time towards the point just lost.
    /// </summary>
    public void SetTimeEnergy()
    {
        Profile.TimeEnergy = Time.LocalNow;
        Profile.SaveToDefaultPath();
        if (!LoggedIn)
        {
            ShowNoInternet(true);
            return;
        }
        BackendClient.Current.GetTime(utc =>
        {
            Profile.TimeEnergy = LocalTime.FromUtc(utc);
            Profile.SaveToDefaultPath();
            ShowNoInternet(false);
        }, _ => ShowNoInternet(true));
    }

    /// <summary>The daily gift and the roulette prize: no cap.</summary>
    public void AddEnergyRouletteAndDaily(int amount)
    {
        Profile.Energy += amount;
        Profile.SaveToDefaultPath();
        PlayEffect();
        if (IsRunning)
            StartRoutine(AddSoundLater());
        else
            PlayAddSound();
        UpdateCurrentEnergy();
    }

    /// <summary>A purchase: refused above <see cref="BuyLimit"/>, and never beyond <see cref="MaxBought"/>.</summary>
    public void AddEnergyFixed(int amount)
    {
        if (Profile.Energy > BuyLimit)
            return;
        Profile.Energy = Math.Min(Profile.Energy + amount, MaxBought);
        PlayEffect();
        Profile.SaveToDefaultPath();
        PlayAddSound();
        UpdateCurrentEnergy();
    }

    /// <summary>Restarts the sparkle of an addition.</summary>
    public void PlayEffect()
    {
        if (energyAddEffect is not { IsDestroyed: false } effect)
            return;
        if (effect.IsPlaying)
            effect.Stop();
        effect.Play();
    }

    private void ShowNoInternet(bool shown)
    {
        if (!IsDestroyed && noInternet is { IsDestroyed: false } marker)
            marker.Active = shown;
    }

    private void ShowCountdown(int seconds)
    {
        if (timeToEnergy is null || seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        timeToEnergy.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
    }

    private static void PlayAddSound() => AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addEnergy);

    private IEnumerable<Wait> AddSoundLater()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        PlayAddSound();
    }
}
