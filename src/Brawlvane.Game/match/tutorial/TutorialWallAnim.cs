namespace Brawlvane.Match;

/// <summary>A wall of a lesson that sinks into the floor once the lesson opens the way.</summary>
public sealed class TutorialWallAnim : Component
{
    /// <summary>World units a game second, and the height at which it stops.</summary>
    public float speed = 6, endPos = -9;
    public bool move;

    protected override void OnFrame()
    {
        if (move && Transform.Position.Y >= endPos)
            Transform.Position -= new Vector2(0, speed * Time.Delta);
    }
}
