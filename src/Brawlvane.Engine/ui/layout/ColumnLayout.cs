namespace Brawlvane.Engine.UI;

/// <summary>Stacks its children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);
