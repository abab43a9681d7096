namespace Brawlvane.Combat;

/// <summary>Turns a picture steadily, and rocks it to and fro, so that a saw whirls and a crab scuttles.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float degreesPerSecond;

    /// <summary>Degrees of rocking either way, and rocks a second.</summary>
    public float wobble, wobbleRate;

    private float turned, age;

    protected override void OnEnable() => (turned, age) = (0, 0);

    protected override void OnFrame()
    {
        age += Time.Delta;
        turned = (turned + degreesPerSecond * Time.Delta) % 360;
        Transform.LocalRotation = turned + wobble * MathF.Sin(age * wobbleRate * MathF.Tau);
    }
}
