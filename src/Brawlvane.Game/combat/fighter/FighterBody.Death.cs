namespace Brawlvane.Combat;

public abstract partial class FighterBody
{
    /// <summary>Seconds from a death to the body falling apart.</summary>
    private const float DissectDelay = 0.1f;

    /// <summary>How long a hit tints the body, in seconds, and the tint at its start.</summary>
    private const float FlashSeconds = 0.12f;

    private static readonly Color HitTint = new(1, 0.45f, 0.45f);

    private Color[]? restColors;
    private Routine? flash;

    public override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        base.TakeDamage(damageTaken, col, deathForce);
        PlayDamageSound();
        Flash();
        if (health <= 0)
            Death(col?.Point ?? default, col?.Normal ?? default, deathForce);
    }

    public override void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid)
    {
        base.TakeDamage(damageTaken, null, deathForce);
        PlayDamageSound();
        Flash();
        if (health <= 0)
            Death(hitPoint, normal, deathForce);
    }

    /// <summary>A hit flushes the body red for a moment.</summary>
    private void Flash()
    {
        var sprites = iAnimation.spritesToFlip;
        restColors ??= [.. sprites.Select(sprite => sprite.color)];
        StopRoutine(flash);
        flash = StartRoutine(Flashing(sprites));
    }

    private IEnumerable<Wait> Flashing(SpriteRenderer[] sprites)
    {
        for (var t = 0f; t < FlashSeconds; t += Time.Delta)
        {
            for (var i = 0; i < sprites.Length; i++)
                sprites[i].color = Color.Lerp(restColors![i] * HitTint, restColors[i], t / FlashSeconds);
            yield return Wait.Frame;
        }
        for (var i = 0; i < sprites.Length; i++)
            sprites[i].color = restColors![i];
    }

    private static void PlayDamageSound()
    {
        if (Brawlvane.Core.AudioManager.instance is { IsDestroyed: false, isThornsPlaying: false } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.damageAudio);
    }

    /// <summary>The body goes limp, lets its gun go and is thrown by the blow; soon after it falls apart.</summary>
    public void Death(Vector2 point, Vector2 normal, float deathForce)
    {
        if (!alive)
            return;
        if (netView is not null)
            netView.Synchronised = false;
        DisableShields();
        deathEffect?.Get<ParticleEmitter>()?.Play();
        (iBalance.checkGround, iBalance.maintainHeight, iBalance.keepUpRight) = (false, false, false);
        OnDeath();
        AudioManager.PlayEffect(static files => files.deathAudio);
        if (gunPos.hasGun)
            gunPos.DropGun();
        gunPos.Enabled = false;
        alive = false;
        if (face is not null && knockedOutFace is not null)
            face.sprite = knockedOutFace;

        var chest = ChestRB();
        if (point != default && normal != default)
            chest.AddImpulse(-normal * deathForce, point);
        else if (chest.Velocity.LengthSquared() > 0)
            chest.AddImpulse(Vector2.Normalize(chest.Velocity) * deathForce);
        // The referee asks for the game-over picture when it hears of the death.
        if (GetHDM() is not { tutorial: true })
            CallAfter(DissectDelay, Dissect);
    }

    /// <summary>What the driver stops at a death, before the body goes limp.</summary>
    protected virtual void OnDeath() { }

    /// <summary>A light killing blow knocks a few limbs off; a heavy one takes the body apart.</summary>
    public void Dissect()
    {
        for (var i = 0; i < joints.Length; i++)
        {
            var j = Rng.Range(i, joints.Length);
            (joints[i], joints[j]) = (joints[j], joints[i]);
        }
        BreakJoints(lastDamage switch
        {
            > 0 and <= 10 => 2,
            > 10 and <= 20 => 4,
            _ => joints.Length,
        });
    }

    public void BreakJoints(int amount)
    {
        for (var i = 0; i < Math.Min(amount, joints.Length); i++)
            joints[i].Enabled = false;
        foreach (var spring in iMove.legsSJ)
            spring.Enabled = false;
    }
}
