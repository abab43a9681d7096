namespace Person.Helpers;

/// <summary>The contact sensor of one body part: whether it touches walkable ground or the side of a platform.</summary>
/// <remarks>The flags are not counted per contact: leaving one of two touched floors clears <see cref="touchWalkable"/>.</remarks>
public sealed class ChildCollision : Component
{
    public const string platSide = "platSide";

    public bool touchWalkable;
    public bool touchSide;

    /// <summary>Which way is away from the side last touched.</summary>
    public Vector2 awayFromSide;

    public Contact? collision;

    protected override void OnContactBegin(Contact contact)
    {
        collision = contact;
        if (contact.Other.Tag == platSide)
            (touchSide, awayFromSide) = (true, contact.Normal);
        if (Walkable(contact))
            touchWalkable = true;
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.Other.Tag == platSide)
            touchSide = false;
        if (Walkable(contact))
            touchWalkable = false;
        collision = null;
    }

    protected override void OnDisable() => (touchWalkable, touchSide, collision) = (false, false, null);

    private static bool Walkable(Contact contact) =>
        LevelSettings.Current.layerMask.walkableLayer.Contains(contact.Other.Layer);
}
