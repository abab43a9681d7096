namespace Brawlvane.Match;

/// <summary>
/// A button action that plays the lessons again from the first. No screen carries it: the menu offers the last two
/// lessons through its own session, and a returning player never needs the first two again, since a player who has
/// not finished them is sent back to them at every start.
/// </summary>
public sealed class TutorialStart : Component
{
    public void Tutorial() => Scenes.Load(Game.TutorialScene.Name);
}
