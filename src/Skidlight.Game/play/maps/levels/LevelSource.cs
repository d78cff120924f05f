namespace Skidlight.Game;

/// <summary>One level source read into its map record.</summary>
/// <param name="File">The source's name as the caller gave it.</param>
/// <param name="Line">The line of its <c>level</c> or <c>chunk</c> header.</param>
/// <param name="Number">The level number, or null for an endless chunk.</param>
/// <param name="Record">The map record, named after the level or chunk.</param>
public sealed record LevelSource(string File, int Line, int? Number, PrefabMapData Record)
{
    /// <summary>The swipes that get through it, one letter each (U, D, L, R); empty when none is stored.</summary>
    public string Solution { get; init; } = "";

    /// <summary>The record's name.</summary>
    public string Name => Record.prefabName!;

    /// <summary>The name of the built-in file that holds it.</summary>
    public string FileName => MapReader.GetFileName(Number is null, Number ?? 0, MapReader.BatchSize);
}
