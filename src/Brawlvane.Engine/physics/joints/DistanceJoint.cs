namespace Brawlvane.Engine.Physics;

/// <summary>A rod that keeps two anchors at a fixed distance.</summary>
public sealed class DistanceJoint : LengthJoint;
