using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Meta;

// The pop-up that announces the tiers newly reached: a panel fades in, shows a medal for each one after another, and
// fades out again.
public sealed partial class AchievementList
{
    /// <summary>While this screen is up no pop-up starts.</summary>
    public SceneObject? slidePlane;

    /// <summary>The tiers to announce, by achievement, and the pop-up's icons by position from 1.</summary>
    public readonly Dictionary<AchievementInfo, List<int>> newAchievements = [];
    public readonly Dictionary<int, SceneObject> iconList = [];

    /// <summary>The pop-up's panel, the row that its medals go into and the row of quests finished.</summary>
    public LayoutTween? newAchPanel;

    /// <summary>The pop-up's ribbons, which fade in and out on their own.</summary>
    public List<LayoutTween> tapeS = [];

    public PlayAchievementSound? sound;
    public UiRect? achLayout, questLayout;

    /// <summary>Positions beyond this get no icon, though their tiers count as announced.</summary>
    public int maxIconsOnLayout = 5;

    /// <summary>Real seconds of the panel's fades, and between two medals.</summary>
    public float panelAnimTime = 0.4f, waitBetween = 0.5f;

    public bool showingAchievemets, newQuests, newAch;

    /// <summary>
    /// Announces the tiers reached since the last look, the highest unclaimed one of each achievement; every tier newly
    /// reached counts as announced. True when the pop-up now shows.
    /// </summary>
    public bool GetNewAchievements()
    {
        if (slidePlane is { IsDestroyed: false, Active: true } || showingAchievemets || GuideHoldsTheMenu)
            return false;
        var quests = DailyQuestList.instance;
        quests?.CheckQuests();
        newQuests = quests is { achievedQuests.Count: > 0 };
        questLayout?.Owner.Active = newQuests;
        BackendStats.instance?.UpdateAchievementStatus();
        newAchievements.Clear();
        iconList.Clear();
        foreach (var achievement in Data?.achievements ?? [])
        {
            if (Announce(achievement) is { } tier)
                newAchievements[achievement] = [tier];
        }
        newAch = newAchievements.Count > 0;
        if (newAch)
        {
            // The icons are laid out as they are made, which needs the panel up, though still transparent.
            if (newAchPanel is not null)
                (newAchPanel.Alpha, newAchPanel.Owner.Active) = (0, true);
            CreateNewAchievements();
            BackendStats.instance?.SetUserAchievementData();
        }
        return ShowNewAchievements();
    }

    /// <summary>
    /// The first-visit guide dims all of the menu but one button, so a pop-up there would cover what it points at; the
    /// tiers wait unannounced for the next look after the guide.
    /// </summary>
    private static bool GuideHoldsTheMenu =>
        PlayerGlobalSettings.Instance.customMenu < PlayerGlobalSettings.GuideOver && Scenes.ActiveName == "Menu";

    /// <summary>Marks the newly reached tiers announced; the highest of them that is unclaimed, if any, gets an icon.</summary>
    private static int? Announce(AchievementInfo info)
    {
        int? shown = null;
        if (info.t3got && !info.t3watch)
        {
            info.t3watch = true;
            if (!info.t3claimed)
                shown = 3;
        }
        if (info.t2got && !info.t2watch)
        {
            info.t2watch = true;
            if (!info.t2claimed && shown is null)
                shown = 2;
        }
        if (info.t1got && !info.t1watch)
        {
            info.t1watch = true;
            if (!info.t1claimed && shown is null)
                shown = 1;
        }
        return shown;
    }

    public void CreateNewAchievements()
    {
        var position = 1;
        foreach (var (achievement, tiers) in newAchievements)
            CreateIconObj(achievement, tiers[0], position++);
    }

    public void CreateIconObj(AchievementInfo achievement, int tier, int num)
    {
        if (num > maxIconsOnLayout || achLayout is null)
            return;
        achLayout.Owner.Active = true;
        var medal = AchievementMedal.Build($"NewTier{num}", 150);
        medal.SetImage(achievement, tier);
        var caption = Kit.Caption(achievement.nameToDisplay, 30, Palette.Gold).Sized(220, 40);
        var holder = UiRect.Create($"Holder{num}", achLayout).Sized(220, 210).With(medal.medal.At(0, 24), caption.At(Anchor.Bottom, 0, 0));
        // Hidden by its scale, so that it keeps its place in the row until it pops in.
        holder.Owner.Add(new LayoutTween()).Scale = 0;
        iconList[num] = holder.Owner;
    }

    public bool ShowNewAchievements()
    {
        if ((!newAch && !newQuests) || newAchPanel is null)
            return false;
        showingAchievemets = true;
        newAchPanel.Owner.Active = true;
        newAchPanel.Cancel();
        newAchPanel.Alpha = 0;
        sound?.PlaySound();
        foreach (var tape in tapeS)
        {
            tape.Cancel();
            tape.Color = Color.White with { A = 0 };
            tape.Animate(panelAnimTime, () => tape.Color = Color.White);
        }
        newAchPanel.Animate(panelAnimTime, () => newAchPanel.Alpha = 1, () =>
        {
            StartRoutine(Reveal());
            ShowNewQuests();
        });
        return true;
    }

    /// <summary>Puts up an icon for each of today's quests newly finished, and marks it announced.</summary>
    public void ShowNewQuests()
    {
        if (questLayout is null || DailyQuestList.instance is not { } quests)
            return;
        foreach (var quest in quests.achievedQuests.Where(quest => !quest.IsShown() && quest.isDaily()))
        {
            var picture = Kit.Picture("QuestIcon", quest.icon ?? QuestIcons.For(quest.statName)).Sized(110, 110);
            picture.KeepAspect = true;
            var caption = Kit.Text(quest.desc, 24).Sized(220, 64);
            var holder = UiRect.Create("FinishedQuest").Sized(220, 180).With(picture.At(0, 30), caption.At(Anchor.Bottom, 0, 0));
            holder.Owner.SetParent(questLayout.Owner, keepWorldPlacement: false);
            quest.SetShown();
        }
    }

    private IEnumerable<Wait> Reveal()
    {
        for (var position = 1; position <= iconList.Count; position++)
        {
            var icon = iconList[position].Require<LayoutTween>();
            icon.Animate(0.25f, () => icon.Scale = 1);
            yield return Wait.RealSeconds(waitBetween);
        }
        yield return Wait.RealSeconds(newAch ? 1 : 2);
        HideAchievements();
    }

    public void HideAchievements()
    {
        foreach (var icon in iconList.Values)
            AnimateHideIcon(icon);
        foreach (var icon in questLayout?.Owner.Children.ToArray() ?? [])
            AnimateHideIcon(icon);
        foreach (var tape in tapeS)
            tape.Animate(panelAnimTime, () => tape.Color = Color.White with { A = 0 }, delay: 0.5f);
        newAchPanel?.Animate(panelAnimTime, () => newAchPanel.Alpha = 0, Hidden, delay: 0.5f);
    }

    public static void AnimateHideIcon(SceneObject icon)
    {
        var tween = icon.Get<LayoutTween>() ?? icon.Add(new LayoutTween());
        tween.Animate(0.5f, () => tween.Scale = 0, icon.Destroy);
    }

    private void Hidden()
    {
        Scenes.Find<GameSettingsMenu>()?.CheckRedButton();
        Scenes.Find<GameSettingsMenu>()?.CheckRedQuestButton();
        newAchPanel?.Owner.Active = false;
        if (achLayout is not null)
        {
            DestroyChildren(achLayout.Owner);
            achLayout.Owner.Active = false;
        }
        if (questLayout is not null)
        {
            DestroyChildren(questLayout.Owner);
            questLayout.Owner.Active = false;
        }
        showingAchievemets = false;
        CustomOffer.instance?.ShowRentAndRate();
    }

    /// <summary>
    /// Keeps an achievement as a JSON file in the data folder, named after it, unless one is there. The name comes
    /// from the backend, so whatever could lead out of the folder is dropped from it.
    /// </summary>
    public static void CreateAchJsonFile(AchievementInfo ach)
    {
        var invalid = Path.GetInvalidFileNameChars().Concat(['/', '\\', ':']).ToHashSet();
        var name = new string(ach.nameToDisplay.Where(each => !invalid.Contains(each)).ToArray()).Trim().Trim('.');
        if (name.Length == 0)
            return;
        var path = Path.Combine(App.DataFolder, name + ".json");
        if (!File.Exists(path))
            File.WriteAllText(path, Newtonsoft.Json.JsonConvert.SerializeObject(ach));
    }

    /// <summary>Destroys everything inside a row but the row.</summary>
    public static void DestroyChildren(SceneObject row)
    {
        foreach (var child in row.Children.ToArray())
            child.Destroy();
    }
}
