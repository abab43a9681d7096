namespace Brawlvane.Progression;

/// <summary>One card of the carousel: its hero's catalogue card and the maker that made it.</summary>
public sealed record CellDto(HeroCard person, CellMaker maker);
