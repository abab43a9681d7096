using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>
/// One framing of a lesson's camera: the points it keeps in view, and the player's own fighter when it should follow
/// them. Switching its object on hands the fight camera these anchors and switches its sibling framings off, with the
/// arrows that hang under them.
/// </summary>
public sealed class LessonView : Component
{
    public required CameraGroupSetup group;

    /// <summary>Fixed points of the lesson to keep in view, each with its pull.</summary>
    public List<GroupMember> anchors = [];

    /// <summary>The player's fighter pulls the view too, this much; 0 leaves it out.</summary>
    public float followPlayer;

    protected override void OnEnable()
    {
        if (Owner.Parent is { } views)
        {
            foreach (var other in views.Children)
            {
                if (other != Owner && other.Get<LessonView>() is not null)
                    other.Active = false;
            }
        }
        Frame();
    }

    protected override void OnFrame()
    {
        // The fighter comes after the lesson's start, and again after a fall.
        if (followPlayer > 0 && Person.Player.LocalPlayerInstance is { IsDestroyed: false } fighter
            && !group.group.Exists(member => member.node == fighter.Transform && member.weight > 0))
            Frame();
    }

    private void Frame()
    {
        List<GroupMember> members = [.. anchors];
        if (followPlayer > 0 && Person.Player.LocalPlayerInstance is { IsDestroyed: false } fighter)
            members.Add(new GroupMember(fighter.Transform, followPlayer, radius: 3));
        group.group = members;
    }

    /// <summary>A framing under <paramref name="parent"/> of the given points, switched off until a lesson switches it on.</summary>
    public static LessonView Build(SceneObject parent, string name, CameraGroupSetup group, float followPlayer,
        params ReadOnlySpan<(Vector2 At, float Weight)> points)
    {
        var node = new SceneObject(name, parent);
        var view = node.Add(new LessonView { group = group, followPlayer = followPlayer });
        foreach (var (at, weight) in points)
        {
            var anchor = new SceneObject("Anchor", node) { Transform = { Position = at } };
            view.anchors.Add(new GroupMember(anchor.Transform, weight, radius: 4));
        }
        node.Active = false;
        return view;
    }
}
