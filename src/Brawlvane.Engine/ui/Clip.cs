namespace Brawlvane.Engine.UI;

/// <summary>Hides, from eye and pointer, whatever of its object and children lies outside its rectangle.</summary>
public sealed class Clip : UiElement;
