using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>An on-screen counter for one balance of the main save's <see cref="Consumable"/> section.</summary>
public abstract class ConsumableManager : Component, ICanAddConsumable
{
    public ConsumableSettings settings = new();

    private ITextShow? textShower;
    private IParticleEffectPlay? particleEffectPlay;

    /// <summary>A count-up is running.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>This counter's balance in the main save.</summary>
    protected abstract ref int Stored { get; }

    protected static Consumable Section => SaveFile.Instance.consumableData;

    public void Construct(ITextShow textShow, IParticleEffectPlay effectPlay)
    {
        textShower = textShow;
        particleEffectPlay = effectPlay;
    }

    public int ConsumableCurrentlyHave() => Stored;

    public void Add(int consumable, bool useAnimation, bool useEffect)
    {
        SaveFile.Instance.Load();
        if (!Accepts(consumable))
            return;

        var before = Stored;
        Stored += consumable;
        SaveFile.Instance.Save();

        // A count-up left running would end on the earlier balance.
        StopAllRoutines();
        IsPlaying = false;
        Show(Stored);
        if (useAnimation && Stored >= 0)
            StartRoutine(CountUp(before, Stored));
        if (useEffect && consumable > 0)
            particleEffectPlay?.PlayEffectFromInstance(settings.effect);
    }

    protected virtual bool Accepts(int amount) => true;

    protected override void OnStart()
    {
        SaveFile.Instance.Load();
        Show(Stored);
    }

    /// <summary>Moves on by one physics step a frame, so at 60 frames a second it is a sixth quicker than its time.</summary>
    private IEnumerable<Wait> CountUp(int from, int to)
    {
        IsPlaying = true;
        for (var done = 0f; done < 1; done += Time.StepLength / Math.Max(settings.animationTime, float.Epsilon))
        {
            Show((int)MathF.Round(from + done * (to - from), MidpointRounding.AwayFromZero));
            yield return Wait.Frame;
        }
        Show(to);
        IsPlaying = false;
    }

    private void Show(int amount) => textShower?.ShowText(settings.field, amount);

    /// <summary>Where and how one counter shows.</summary>
    public sealed class ConsumableSettings
    {
        /// <summary>Length of a count-up, in seconds.</summary>
        public int animationTime = 1;
        public Label? field;

        /// <summary>Played for a gain.</summary>
        public ParticleEmitter? effect;
    }
}
