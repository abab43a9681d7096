using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Match;

/// <summary>
/// The player's PvP rank: the rank's badge and the stars won within it, on one of five star rows chosen by rank.
/// On the results screen a PvP match lights or puts out a star once the chest banner has closed.
/// </summary>
public sealed class RankBadge : Component
{
    public required Image badge;

    /// <summary>The rank's number under the badge.</summary>
    public Label? rankText;

    public required RankStarBand r25_21, r20_16, r15_11, r10_6, r5_1;

    /// <summary>The five bands, rebuilt at each show.</summary>
    public RankStarBand[] allImages = [];

    /// <summary>Shown when the rank changes.</summary>
    public SceneObject? newRankEffect;

    /// <summary>Make the bursts put on a star that is won or lost.</summary>
    public Func<SceneObject>? appearEffect, disappearEffect;

    /// <summary>The results screen's signal that the star animations may run, once the chest banner has closed.</summary>
    public bool playStarAnim;

    /// <summary>Index of the last lit star in the active band.</summary>
    public int lastStarI;

    /// <summary>Index of the active band in <see cref="allImages"/>.</summary>
    public int selectImageArray;

    /// <summary>Scaled seconds after the signal before a star or the badge changes.</summary>
    public float animationDelay = 3;

    /// <summary>Animations asked for while the badge was out of sight, to start when it shows.</summary>
    private readonly List<IEnumerable<Wait>> waiting = [];

    private static AchievementListData? Data =>
        GlobalController.Exists ? GlobalController.instance.achievements : null;

    /// <summary>Shows the rank as it stands, after a match that doesn't change it.</summary>
    public void ShowRank()
    {
        SetImageArray();
        if (Data is not { } data)
            return;
        var rank = data.GetRank();
        ShowBadge(rank);
        SetStars(rank, data.GetRankStars());
    }

    /// <summary>A won PvP match adds a star, a lost one takes one; the change shows once the chest has closed.</summary>
    public void AddRank(bool win)
    {
        ShowRank();
        if (Data is not { } data || BackendStats.instance is not { } stats)
            return;
        var (oldRank, oldStars) = (data.GetRank(), data.GetRankStars());
        stats.AddRank(win ? 1 : -1);
        var (newRank, newStars) = (data.GetRank(), data.GetRankStars());
        if (newRank != oldRank)
        {
            // A promotion is the step that the daily quest for rank levels asks for.
            if (newRank < oldRank)
                DailyQuestData.Instance.AddStatistic(DailyStatName.getRankLevel, 1);
            Animate(RankChange(newRank, newStars));
            return;
        }
        if (allImages.Length == 0 || oldStars < 0)
            return;
        var images = allImages[selectImageArray].images;
        if (win)
        {
            if (oldStars > 0 && lastStarI + 1 >= images.Length)
                lastStarI = images.Length - 2;
            var star = oldStars == 0 ? lastStarI : lastStarI + 1;
            if (star >= 0 && star < images.Length)
                Animate(StarAppear(images[star]));
        }
        else if (lastStarI < images.Length)
        {
            Animate(StarDisappear(images[lastStarI]));
        }
    }

    /// <summary>Lays the stars out on the band of the rank; a rank outside 1 to 30 leaves the bands as they are.</summary>
    public void SetStars(int rank, int stars)
    {
        var band = rank switch
        {
            >= 21 and <= 25 => r25_21,
            (>= 16 and <= 20) or (>= 26 and <= 30) => r20_16,
            >= 11 and <= 15 => r15_11,
            >= 6 and <= 10 => r10_6,
            >= 1 and <= 5 => r5_1,
            _ => null,
        };
        if (band is not null)
            EnableImages(band.images, band.holder, stars);
    }

    public void EnableImages(Image[] images, SceneObject holder, int stars)
    {
        for (var i = 0; i < allImages.Length; i++)
        {
            var active = allImages[i].images.Length > 0 && images.Length > 0 && allImages[i].images[0] == images[0];
            if (active)
                selectImageArray = i;
            allImages[i].holder.Active = active;
        }
        holder.Active = true;
        lastStarI = 0;
        for (var i = 0; i < images.Length; i++)
        {
            images[i].Owner.Active = i < stars;
            if (i + 1 == stars)
                lastStarI = stars - 1;
        }
    }

    public void DisableImages()
    {
        foreach (var band in allImages)
        {
            foreach (var star in band.images)
                star.Owner.Active = false;
        }
    }

    public void SetImageArray() => allImages = [r25_21, r20_16, r15_11, r10_6, r5_1];

    private void ShowBadge(int rank)
    {
        badge.Sprite = Data?.GetRankSprite(rank);
        rankText?.Text = rank > 0 ? $"RANK {rank}" : "";
    }

    /// <summary>
    /// The results screen settles the rank while the panel that holds the badge is still put away, and a routine started
    /// there would not run; so it starts when the badge shows.
    /// </summary>
    private void Animate(IEnumerable<Wait> steps)
    {
        if (Owner.ActiveInScene)
            StartRoutine(steps);
        else
            waiting.Add(steps);
    }

    protected override void OnEnable()
    {
        foreach (var steps in waiting)
            StartRoutine(steps);
        waiting.Clear();
    }

    private IEnumerable<Wait> AfterTheChest()
    {
        yield return Wait.Until(() => playStarAnim);
        yield return Wait.Seconds(animationDelay);
    }

    private IEnumerable<Wait> StarAppear(Image star)
    {
        star.Owner.Active = false;
        foreach (var wait in AfterTheChest())
            yield return wait;
        star.Owner.Active = true;
        Burst(appearEffect, star);
    }

    private IEnumerable<Wait> StarDisappear(Image star)
    {
        foreach (var wait in AfterTheChest())
            yield return wait;
        star.Owner.Active = false;
        Burst(disappearEffect, star);
    }

    private IEnumerable<Wait> RankChange(int newRank, int newStars)
    {
        foreach (var wait in AfterTheChest())
            yield return wait;
        newRankEffect?.Active = true;
        yield return Wait.Seconds(0.5f);
        ShowBadge(newRank);
        // Laid out afresh either way, so that a promotion into the next band shows that band with no star lit.
        DisableImages();
        SetStars(newRank, newStars);
    }

    private static void Burst(Func<SceneObject>? effect, Image star)
    {
        if (effect is null)
            return;
        effect().SetParent(star.Owner.Parent, keepWorldPlacement: false);
    }
}
