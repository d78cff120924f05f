namespace Skidlight.Game;

/// <summary>What a compilation gives: its faults, or the records of each file and the files' bytes.</summary>
/// <param name="Errors">Every fault found, in source order; empty on success.</param>
/// <param name="Batches">The records of each file by file name, in the order that the file holds them.</param>
/// <param name="Files">The bytes of each file by file name, to be written at the root of the data folder.</param>
public sealed record LevelCompilation(
    IReadOnlyList<LevelSourceError> Errors,
    IReadOnlyDictionary<string, List<PrefabMapData>> Batches,
    IReadOnlyDictionary<string, byte[]> Files
)
{
    /// <summary>Whether every source compiled.</summary>
    public bool Succeeded => Errors.Count == 0;
}
