namespace Brawlvane.Core;

/// <summary>A marker without behaviour.</summary>
public sealed class ButtonTimer : Component;
