using Brawlvane.Engine.Physics;

namespace Brawlvane.Combat;

/// <summary>A hero's own bubble: a solid shell with a glow, which ends inert in place until it is put away.</summary>
public abstract class HeroBubble : Component
{
    public ParticleEmitter? ps;
    public Shape? col;

    protected override void OnCreate()
    {
        ps = Owner.GetInChildren<ParticleEmitter>();
        col = Owner.Get<Shape>();
    }

    protected override void OnEnable()
    {
        ps?.Play();
        col?.Enabled = true;
    }

    /// <summary>Switches the shell off; the object stays where it is.</summary>
    public void DisableShield()
    {
        col?.Enabled = false;
        ps?.Stop();
    }
}
