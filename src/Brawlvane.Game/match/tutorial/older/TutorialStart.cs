namespace Brawlvane.Match;

/// <summary>A button that plays the lessons again from the first.</summary>
// TODO: no screen of the game carries this button yet; it is kept for the one that will offer the lessons again.
public sealed class TutorialStart : Component
{
    public void Tutorial() => Scenes.Load(Game.TutorialScene.Name);
}
