using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>A strip of cross-promotion buttons, whose backdrop shows as soon as any one of them has loaded.</summary>
public sealed class ZentroNativeAdHolder : Component
{
    /// <summary>The strip's buttons; the place of each names its files.</summary>
    public SceneObject[] buttons = [];

    /// <summary>How long the strip waits for a first loaded button, in seconds.</summary>
    public float timeOut = 20;
    public Image? holder;
    public bool download = true;

    /// <summary>Handed to every button: how long the server may keep one transfer waiting, in seconds.</summary>
    public float transferTimeOut = 8;

    private readonly List<ZentroNativeAdButtonCustomization> added = [];
    private Routine? checking;

    protected override void OnStart()
    {
        holder = Owner.Get<Image>();
        holder?.Alpha = 0;
        // A clear backdrop must not take the clicks meant for what lies under it.
        holder?.CatchesPointer = false;
        for (var i = 0; i < buttons.Length; i++)
            added.Add(buttons[i].Add(new ZentroNativeAdButtonCustomization
            {
                index = i,
                download = download,
                transferTimeOut = transferTimeOut,
            }));
        checking = StartRoutine(CheckIfLoaded());
    }

    private IEnumerable<Wait> CheckIfLoaded()
    {
        for (var elapsed = 0f; elapsed < timeOut; elapsed += Time.Delta)
        {
            if (added.Any(button => button.isLoaded))
            {
                holder?.Color = Color.White;
                StopRoutine(checking);
                yield break;
            }
            yield return Wait.Frame;
        }
    }
}
