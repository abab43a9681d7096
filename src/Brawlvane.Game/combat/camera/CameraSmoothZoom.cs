namespace Brawlvane.Combat;

/// <summary>Eases the zoom, so that fighters running apart or together do not jolt the view.</summary>
public sealed class CameraSmoothZoom : Component
{
    /// <summary>Share of the way to the wanted size covered each frame.</summary>
    public float lerpSpeed = 0.04f;

    /// <summary>The size of the last pass, which the confiner keeps inside the arena.</summary>
    public float targetSize;

    private float previousFrameSize;

    public void Reset(float size) => targetSize = previousFrameSize = size;

    public void Apply(ref CameraState state, float dt)
    {
        if (dt < 0)
        {
            Reset(state.size);
            return;
        }
        targetSize = previousFrameSize = Maths.Lerp(previousFrameSize, state.size, lerpSpeed);
        state.size = targetSize;
    }
}
