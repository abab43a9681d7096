using Brawlvane.Engine.Animation;

namespace Brawlvane.Combat;

/// <summary>A floating damage or heal number of up to three digits. It pops up, rises, fades and switches itself off.</summary>
public sealed class HealingNumbers : Component
{
    /// <summary>The tens digit.</summary>
    public required SpriteRenderer left;

    /// <summary>The units digit.</summary>
    public required SpriteRenderer right;

    /// <summary>The hundreds digit: a killing blow on a fighter at full health takes three.</summary>
    public required SpriteRenderer hundreds;

    /// <summary>Keeps the digits upright when the number rides on something that turns.</summary>
    public bool freezeRot;

    /// <summary>How far the number rises over its life, in world units.</summary>
    public float rise = 2.2f;

    /// <summary>Seconds that the number shows.</summary>
    public float life = 0.9f;

    /// <summary>Distance between the centres of two digits, in world units.</summary>
    public float digitSpacing = 0.42f;

    private const float PopTop = 1.35f;
    private static readonly Curve pop = Curve.Through(0.4f, PopTop, 1, 1, 1, 0.9f);
    private static readonly Curve fade = Curve.Through(1, 1, 1, 1, 0.6f, 0);

    private float age;
    private Vector2 start;

    /// <summary>The number shown, after it was kept to what three digits can show.</summary>
    public int Shown { get; private set; }

    public static Sprite Digit(int digit) => Art.Get($"fx/digits#d{digit}");

    public void SetNumbers(int num)
    {
        Shown = Math.Clamp(num, 0, 999);
        var digits = Shown >= 100 ? 3 : Shown >= 10 ? 2 : 1;
        Show(hundreds, digits >= 3, Shown / 100, 0, digits);
        Show(left, digits >= 2, Shown / 10 % 10, digits - 2, digits);
        Show(right, true, Shown % 10, digits - 1, digits);
    }

    private static readonly Sprite[] digits = [.. Enumerable.Range(0, 10).Select(Digit)];

    // A copy waiting in the pool has the pictures of all digits made ahead, for the top of the pop.
    protected override void OnCreate()
    {
        foreach (var digit in (ReadOnlySpan<SpriteRenderer>)[hundreds, left, right])
            (digit.growth, digit.alternatives) = (PopTop / Transform.LocalScale.X, digits);
    }

    protected override void OnEnable()
    {
        (age, start) = (0, Transform.LocalPosition);
        Animate();
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        if (age >= life)
        {
            Transform.LocalPosition = start;
            Owner.Active = false;
            return;
        }
        Animate();
    }

    private void Animate()
    {
        var t = age / life;
        Transform.LocalPosition = start + new Vector2(0, rise * (1 - (1 - t) * (1 - t)));
        var scale = pop.Evaluate(t);
        Transform.LocalScale = new(scale);
        foreach (var digit in (ReadOnlySpan<SpriteRenderer>)[hundreds, left, right])
        {
            // Drawn from the picture of the top of the pop throughout, so that a first number makes no new ones as it grows.
            digit.growth = PopTop / scale;
            digit.color = digit.color.WithAlpha(fade.Evaluate(t));
            if (freezeRot)
                digit.Transform.Rotation = 0;
        }
    }

    private void Show(SpriteRenderer digit, bool shown, int value, int place, int count)
    {
        digit.Owner.Active = shown;
        digit.sprite = Digit(value);
        digit.Transform.LocalPosition = new((place - (count - 1) / 2f) * digitSpacing, 0);
    }
}
