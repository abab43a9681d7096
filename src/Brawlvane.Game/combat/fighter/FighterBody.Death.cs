using Brawlvane.Engine.Physics;

namespace Brawlvane.Combat;

public abstract partial class FighterBody
{
    /// <summary>Seconds from a death to the body falling apart.</summary>
    private const float DissectDelay = 0.1f;

    public override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        base.TakeDamage(damageTaken, col, deathForce);
        PlayDamageSound();
        if (health <= 0)
            Death(col?.Point ?? default, col?.Normal ?? default, deathForce);
    }

    public override void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid)
    {
        base.TakeDamage(damageTaken, null, deathForce);
        PlayDamageSound();
        if (health <= 0)
            Death(hitPoint, normal, deathForce);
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
        PlayEffect(static files => files.deathAudio);
        if (gunPos.hasGun)
            gunPos.DropGun();
        gunPos.Enabled = false;
        alive = false;

        var chest = ChestRB();
        if (point != default && normal != default)
            chest.AddImpulse(-normal * deathForce, point);
        else if (chest.Velocity.LengthSquared() > 0)
            chest.AddImpulse(Vector2.Normalize(chest.Velocity) * deathForce);
        if (GetHDM() is not { tutorial: true })
        {
            CallAfter(DissectDelay, Dissect);
            Scenes.Find<Brawlvane.Core.Screenshot>()?.TakeScreenshot();
        }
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
