namespace Brawlvane.Core;

/// <summary>Loops its object's sprite through a row of pictures, until a pass ends with the renderer switched off.</summary>
public sealed class SpriteAnimation : Component
{
    public Sprite[] sprites = [];
    /// <summary>Seconds for which each picture shows.</summary>
    public float frameTime;

    private SpriteRenderer rend = null!;

    protected override void OnCreate() => rend = Owner.Require<SpriteRenderer>();

    protected override void OnEnable() => StartRoutine(Loop());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerable<Wait> Loop()
    {
        do
        {
            foreach (var sprite in sprites)
            {
                if (rend.Enabled)
                    rend.sprite = sprite;
                yield return Wait.Seconds(frameTime);
            }
        }
        while (rend.Enabled && sprites.Length > 0);
    }
}
