using Brawlvane.Engine.Animation;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>
/// Blocks the screen, darkens it and changes scene in two hops: to the empty "MultiReset", and from there to the target
/// with a progress bar. Online the master's load takes the other client along.
/// </summary>
public sealed class FaderToLevel : Component
{
    public const string multiReset = "MultiReset";

    /// <summary>The deep violet that the first layer fades to.</summary>
    public static readonly Color FadeColor = new(44 / 255f, 22 / 255f, 89 / 255f, 1);

    private static readonly RunLocal<string> startedIn = new();

    /// <summary>The layers over the cover come in once it hides most of the old scene, so that the two never mingle.</summary>
    private static readonly Curve LateCurve = new(new CurveKey(0, 0), new CurveKey(0.6f, 0), new CurveKey(1, 1));

    /// <summary>Catches every touch while fading; a fader without one ignores every request.</summary>
    public Canvas? raycaster;

    /// <summary>The fade overlay, shown while fading.</summary>
    public SceneObject? image;

    /// <summary>Seconds of the colour fade.</summary>
    public float fadeTime = 0.5f;

    public Image? fill;

    /// <summary>Keeps the overlay up when the scene starts, as in the passing scene.</summary>
    public bool notDisableImage;

    /// <summary>The layers that fade; the first goes to the violet and starts the load, the others go opaque.</summary>
    public List<LayoutTween> sl = [];

    private SceneLoad? loading;

    /// <summary>The scene that was active when the last fader started.</summary>
    public static string? thisLevel { get => startedIn.Value; set => startedIn.Value = value; }

    protected override void OnCreate()
    {
        if (image is not null && sl.Count == 0)
            sl.AddRange(image.Tree().Select(each => each.Get<LayoutTween>()).OfType<LayoutTween>());
    }

    protected override void OnStart()
    {
        if (raycaster is null)
            return;
        raycaster.TakesInput = false;
        if (!notDisableImage)
            image?.Active = false;
        thisLevel = Scenes.ActiveName;
    }

    protected override void OnDisable()
    {
        foreach (var layer in sl)
            layer.Cancel();
    }

    public void FadeToLevel(string level)
    {
        if (raycaster is null)
            return;
        PlayerGlobalSettings.Instance.levelToLoad = level;
        raycaster.TakesInput = true;
        image?.Active = true;
        for (var i = 0; i < sl.Count; i++)
        {
            var layer = sl[i];
            var target = i == 0 ? FadeColor : Color.White;
            if (i == 0)
                layer.Animate(fadeTime, () => layer.Color = target, done: () => StartRoutine(Load()));
            else
                layer.Animate(fadeTime, () => layer.Color = target, curve: LateCurve);
        }
    }

    /// <summary>The second hop, which the passing scene's relay starts.</summary>
    public void LoadWithoutFade()
    {
        if (raycaster is null)
            return;
        raycaster.TakesInput = true;
        image?.Active = true;
        StartRoutine(Load());
    }

    protected override void OnFrame()
    {
        if (Scenes.ActiveName != multiReset || fill is null)
            return;
        if (Net.IsConnected && Net.LoadProgress > 0)
            fill.FillAmount = Net.LoadProgress;
        else if (loading is not null)
            fill.FillAmount = loading.Progress;
    }

    /// <summary>
    /// Out of a live scene the cover already hides everything, so the passing scene follows at the end of this frame.
    /// There, with the last scene gone, its garbage is collected before the next is built, whose load shows the bar.
    /// </summary>
    private IEnumerable<Wait> Load()
    {
        var passing = thisLevel == multiReset;
        if (passing)
            GC.Collect();
        var scene = passing ? PlayerGlobalSettings.Instance.levelToLoad ?? "Menu" : multiReset;
        fill?.FillAmount = 0;
        if (Net.InRoom)
        {
            if (Net.IsMaster)
                Net.LoadScene(scene);
        }
        else if (passing)
        {
            loading = Scenes.LoadAsync(scene);
        }
        else
        {
            Scenes.Load(scene);
        }
        yield break;
    }
}
