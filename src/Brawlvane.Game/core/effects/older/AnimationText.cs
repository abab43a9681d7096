using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Loops an image through a row of pictures.</summary>
public sealed class AnimationText : Component
{
    /// <summary>Takes <see cref="Name"/> from the image's object.</summary>
    public bool autoName = true;
    public string Name = "";
    public string Tooltip = "Положи меня на выключаемый объект!";
    public required Image img;
    public Sprite[] sprites = [];
    /// <summary>Seconds for which each picture shows.</summary>
    public float await;
    /// <summary>Seconds of pause before each new loop.</summary>
    public float newLoopAwait;
    public bool reverse;

    private Routine? routine;

    /// <summary>Starts again from the first picture.</summary>
    public void Enable()
    {
        Disable();
        routine = StartRoutine(Loop());
    }

    public void Disable() => StopRoutine(routine);

    protected override void OnCreate() => Name = autoName ? img.Owner.Name : Name;

    protected override void OnEnable() => Enable();

    protected override void OnDisable() => Disable();

    private IEnumerable<Wait> Loop()
    {
        while (sprites.Length > 0)
        {
            for (var i = 0; i < sprites.Length; i++)
            {
                img.Sprite = sprites[reverse ? sprites.Length - 1 - i : i];
                yield return Wait.Seconds(@await);
            }
            if (newLoopAwait > 0)
                yield return Wait.Seconds(newLoopAwait);
        }
    }
}
