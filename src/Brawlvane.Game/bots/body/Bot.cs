using Brawlvane.Combat;

namespace ArtificialIntelligence;

/// <summary>The body of a computer-controlled fighter, the player fighter's twin.</summary>
// TODO: the path follower's walking and jumps, its senses and decision loop, and the bot's own braking and speed limit.
public class Bot : FighterBody
{
    public bool isWalking;

    protected override bool Steering => isWalking;

    public bool IsBotHasGun() => gunPos.hasGun;

    public override void SideMovement() { }

    public override void Jump(Vector2 direction) { }
}
