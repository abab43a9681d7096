using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>Reports the first press of the lesson's pressure button.</summary>
public sealed class TutorButtonPressed : Component
{
    public bool pressed;
    private OnOffButton? button;

    protected override void OnStart()
    {
        Time.Scale = 1;
        // The lesson has one pressure button.
        button = Owner.GetInChildren<OnOffButton>() ?? Scenes.Find<OnOffButton>();
        button?.ButtonPressed += Pressed;
    }

    protected override void OnDestroy() => button?.ButtonPressed -= Pressed;

    private void Pressed()
    {
        if (pressed)
            return;
        pressed = true;
        EventsController.instance?.LogTutorialStep(9);
    }
}
