using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Flopnik.Roulette;

/// <summary>
/// The won hero on the prize banner, cheering: arms up, hopping, and the heroines swaying as they hop. It is made when
/// the banner has grown in and goes with the banner.
/// </summary>
public sealed class WinCharacter : Component
{
    /// <summary>The banner's place for the figure.</summary>
    public UiRect? parent;

    /// <summary>The figure's height in canvas units.</summary>
    public float height = 250;

    /// <summary>Seconds of one hop, its height in canvas units, and the heroines' sway in degrees.</summary>
    public float hopTime = 0.6f, hopHeight = 18, sway = 7;

    /// <summary>The figure shown, if any.</summary>
    public Image? anim;

    private Brawlvane.Core.Settings settings = null!;

    public void Construct(Brawlvane.Core.Settings settings) => this.settings = settings;

    protected override void OnCreate() => settings ??= Brawlvane.Core.Settings.Current;

    public void SetCharacter(HeroType hero)
    {
        DestroyCharacter();
        if (hero == HeroType.None || parent is null)
            return;
        var figure = Image.Create($"Won-{hero}", HeroRig.Picture(hero, HeroPicture.Win));
        figure.CatchesPointer = false;
        figure.Sized(height * figure.Rect.Width / figure.Rect.Height, height).At(0, 0).In(parent);
        anim = figure;
        var heroine = settings.heroStoreData.heroes.Find(card => card.hero == hero) is { gender: HeroGenderType.female };
        StartRoutine(Cheer(figure, heroine));
    }

    public void DestroyCharacter()
    {
        StopAllRoutines();
        anim?.Owner.Destroy();
        anim = null;
    }

    private IEnumerable<Wait> Cheer(Image figure, bool heroine)
    {
        for (var t = 0f; !figure.IsDestroyed; t += Time.RealDelta)
        {
            var phase = t / hopTime;
            figure.At(0, MathF.Abs(MathF.Sin(phase * MathF.PI)) * hopHeight);
            if (heroine)
                figure.Transform.LocalRotation = MathF.Sin(phase * MathF.PI) * sway;
            yield return Wait.Frame;
        }
    }
}

/// <summary>Turns a decorative wheel at a steady number of degrees a frame while it shows.</summary>
public sealed class RouletteWheel : Component
{
    public UiElement? wheel;
    public bool isPositiveRotation = true;
    public float speed = 0.6f;
    private Routine? rotation;

    protected override void OnEnable() => SpineWheel();

    public void SpineWheel()
    {
        AbortSpine();
        rotation = StartRoutine(Turn());
    }

    public void AbortSpine()
    {
        StopRoutine(rotation);
        rotation = null;
    }

    private IEnumerable<Wait> Turn()
    {
        while (wheel is { IsDestroyed: false })
        {
            wheel.Transform.LocalRotation += isPositiveRotation ? speed : -speed;
            yield return Wait.Frame;
        }
    }
}
