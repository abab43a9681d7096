namespace Brawlvane.Engine.Physics;

/// <summary>Two shapes that touch or overlap. <see cref="Normal"/> points from <see cref="A"/> to <see cref="B"/>.</summary>
internal struct Touch
{
    public Shape A, B;
    public int LifeOfA, LifeOfB;
    public bool IsTrigger;

    /// <summary>Whether the beginning has been delivered, and whether anyone listens to an overlap's later steps.</summary>
    public bool Announced, Stays;

    /// <summary>The last step in which the shapes were found together.</summary>
    public long SeenStep;

    public Vector2 Point, Normal, VelocityOfBToA;

    /// <summary>False once either shape has been switched off, even if it is on again.</summary>
    public readonly bool IsIntact => A.Life == LifeOfA && B.Life == LifeOfB && A.IsRunning && B.IsRunning;
}
