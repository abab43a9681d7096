using Managers;

namespace Brawlvane.Combat;

/// <summary>Chooses what the fight camera keeps in view, and fades fighters in and out of it.</summary>
public sealed class CameraGroupSetup : Component
{
    /// <summary>The lessons whose framing is set once and never changes.</summary>
    public const string tutorName = "Tutorial 2";
    public const string tutor1Name = "Tutorial 1";

    /// <summary>How much more than another fighter the local one pulls the camera.</summary>
    public float localPlayerWeight = 1.5f;

    /// <summary>The camera's target group, in order; the first member is the arena's own.</summary>
    public List<GroupMember> group = [];

    /// <summary>Add the other fighters when the fight starts.</summary>
    public bool addAllPlayers = true;

    /// <summary>A lesson frames the camera itself, view by view, so the fight neither adds nor fades fighters.</summary>
    public bool lessonFraming;

    public List<GroupMember> newTargets = [];
    public GroupMember[] startTargets = [];
    public HealthDamageManager? hdm;

    public void Construct(HealthDamageManager hdm) => this.hdm = hdm;

    /// <summary>The own fighter joins the group, unweighted until the fight starts.</summary>
    public void SetCameraPosition(Transform tr)
    {
        newTargets = [.. group, new GroupMember(tr)];
        group = [.. newTargets];
    }

    /// <summary>The fight starts: every other fighter joins, and all but the arena's member fade in.</summary>
    public void SetOtherTarget()
    {
        if (IsLesson)
            return;
        if (addAllPlayers && hdm is not null)
        {
            // Without an own fighter (a lesson's, or one still to come) the group as the scene set it stays first.
            if (newTargets.Count == 0)
                newTargets = [.. group];
            var local = Person.Player.LocalPlayerInstance;
            foreach (var fighter in hdm.healthDict.Keys)
            {
                if (fighter.IsDestroyed || fighter.Owner == local)
                    continue;
                newTargets.Add(new GroupMember(fighter.Transform));
                group = [.. newTargets];
            }
        }
        for (var i = 1; i < group.Count; i++)
        {
            var isLocal = Person.Player.LocalPlayerInstance is { IsDestroyed: false } own && group[i].node.Owner == own;
            AddTargetWeight(i, isLocal ? localPlayerWeight : 1);
        }
    }

    /// <summary>A fighter died: the camera closes on the others.</summary>
    public void RemoveTarget(Transform tr)
    {
        if (IsLesson)
            return;
        if (TargetIndex(tr) is var index and >= 0)
            StartRoutine(Fade(index, 0));
    }

    /// <summary>The member of <paramref name="tr"/>; -1, and an error in the log, when it is not in the group.</summary>
    public int TargetIndex(Transform tr)
    {
        var index = group.FindIndex(member => member.node == tr);
        if (index < 0)
            Log.Error("Target not found in camera setup");
        return index;
    }

    /// <summary>Eases a member's weight from 0 to <paramref name="weight"/> over half a second.</summary>
    public Routine AddTargetWeight(int index, float weight) => StartRoutine(Fade(index, weight));

    protected override void OnCreate() => startTargets = [.. group];

    private bool IsLesson => lessonFraming || Scenes.ActiveName is tutorName or tutor1Name;

    private IEnumerable<Wait> Fade(int index, float weight)
    {
        for (var percent = 0f; ; percent += 2 * Time.Delta)
        {
            if (index < group.Count)
                group[index].weight = weight * Maths.Clamp01(percent);
            if (percent >= 1)
                yield break;
            yield return Wait.Frame;
        }
    }
}

/// <summary>One thing the fight camera keeps in view, by how much it pulls, with room around it.</summary>
public sealed class GroupMember(Transform node, float weight = 0, float radius = 0)
{
    public Transform node = node;
    public float weight = weight;
    public float radius = radius;
}
