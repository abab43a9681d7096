using Flopnik.Interfaces;

namespace Brawlvane.Combat;

/// <summary>
/// A trampoline: a fighter landing on it is launched against the contact, loose things bounce up at a set speed, and
/// bullets pass on as they were. It squashes and springs back at every touch.
/// </summary>
public sealed class TrampAnim : Component
{
    /// <summary>Upward speed given to anything that is neither a fighter nor a bullet, in world units a second.</summary>
    public float nonPlayerVel = 15;

    /// <summary>Launch speed of a fighter's chest, in world units a second.</summary>
    public float playerVel = 200;

    public bool disableTrampoline;

    /// <summary>The part that squashes at a touch.</summary>
    public Transform? pad;

    public LayerMask bodyLayerMask;
    public LayerMask bulletLayer;

    /// <summary>Seconds that the squash lasts.</summary>
    private const float SquashSeconds = 0.25f;

    private float squashedAt = float.NegativeInfinity;

    protected override void OnStart() =>
        (bodyLayerMask, bulletLayer) = (LevelSettings.Current.layerMask.bodyLayerMask, LevelSettings.Current.layerMask.bulletsLayerMask);

    protected override void OnContactBegin(Contact contact)
    {
        squashedAt = Time.Now;
        var other = contact.Other;
        var isBody = bodyLayerMask.Contains(other.Layer);
        var isBullet = bulletLayer.Contains(other.Layer);
        // The normal points into the trampoline: down for a fighter landing on top, which is launched straight up.
        var n = contact.Normal;
        if (!isBody && !isBullet && contact.Body is { Kind: BodyKind.Dynamic } body)
            body.Velocity = new(body.Velocity.X, nonPlayerVel);
        else if (isBody && !disableTrampoline && other.GetInParent<Itrampoline>() is { } fighter && fighter.CanTramp())
        {
            var chest = fighter.ChestRB();
            chest.Velocity = new(chest.Velocity.X + playerVel * n.X, -playerVel * n.Y);
            fighter.SetTrampoline();
        }
        if (!isBullet && AudioManager.instance is { IsDestroyed: false } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.trampolineAudio);
    }

    protected override void OnFrame()
    {
        if (pad is null)
            return;
        var t = Math.Clamp((Time.Now - squashedAt) / SquashSeconds, 0, 1);
        var squash = MathF.Sin(t * MathF.PI) * (1 - t);
        pad.LocalScale = new(1 + 0.25f * squash, 1 - 0.45f * squash);
    }
}
