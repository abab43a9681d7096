namespace Brawlvane.Engine.Physics;

/// <summary>What moves a <see cref="RigidBody"/>.</summary>
public enum BodyKind
{
    /// <summary>Gravity, forces, joints and contacts.</summary>
    Dynamic,

    /// <summary>Only its own velocity and moves; it pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Nothing.</summary>
    Static,
}
