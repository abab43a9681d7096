namespace Brawlvane.Engine.Network;

/// <summary>
/// Lets <see cref="NetworkView.Call"/> reach a method by its name. Parameters may be bool, int, float, string and
/// <see cref="Vector2"/>. Overrides inherit the mark.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute(SentBy sentBy) : Attribute
{
    public SentBy SentBy => sentBy;
}

/// <summary>Who may send a remote call. Calls from anyone else are dropped.</summary>
[Flags]
public enum SentBy
{
    Master = 1,

    /// <summary>The view's owner; for a view that belongs to the room, the master.</summary>
    Owner = 2,
    Anyone = 4,
}
