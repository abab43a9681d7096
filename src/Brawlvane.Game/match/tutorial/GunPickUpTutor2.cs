namespace Brawlvane.Match;

/// <summary>
/// A place of the second lesson that the player's body reaches: the view changes, the arrow moves on and a wall sinks.
/// Set at the gun, it fires as the gun is taken.
/// </summary>
public sealed class GunPickUpTutor2 : Component
{
    /// <summary>The layer of the player's body.</summary>
    public const int PlayerLayer = 31;

    public SceneObject? cam, thisArrow, nextArrow;
    public TutorialWallAnim? wallAnim;
    public bool triggered;

    protected override void OnTriggerEnter(Shape other)
    {
        if (triggered || other.Owner.Layer != PlayerLayer)
            return;
        cam?.Active = true;
        thisArrow?.Active = false;
        nextArrow?.Active = true;
        wallAnim?.move = true;
        triggered = true;
    }
}
