using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Lines its object up under the logo, once, at the start.</summary>
public sealed class CharacterPosition : Component
{
    public required UiRect logo;

    protected override void OnStart() => Transform.Position = Transform.Position with { X = logo.Transform.Position.X };
}
