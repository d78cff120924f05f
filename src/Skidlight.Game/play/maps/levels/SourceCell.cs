namespace Skidlight.Game;

/// <summary>One filled cell of a level source's map, where it stands in the grid and in the text.</summary>
sealed record SourceCell(int X, int Y, int Line, int Column, MapKind Kind, LegendEntry? Entry);
