using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The cell changes of one editing action, and how many earlier steps one undo of it also reverts.</summary>
public sealed class BuildingHistoryStep
{
    /// <summary>The changes, in the order they are undone.</summary>
    public BuildingHistoryItem[] historyItems;

    /// <summary>How many earlier steps one undo of this one also reverts: 0, or 1 for a placement through the widget.</summary>
    public int lastChain;

    /// <summary>A step of the given items.</summary>
    public BuildingHistoryStep(BuildingHistoryItem[] items, int chain = 0)
    {
        historyItems = items;
        lastChain = chain;
    }

    /// <summary>A tile step on one tilemap, one item per cell.</summary>
    public BuildingHistoryStep(Tilemap map, Tile?[] oldTiles, Tile?[] newTiles, Int3[] cells, Vector3[] rotations)
        : this([.. cells.Select((c, i) => new BuildingHistoryItem(map, c, rotations[i], oldTiles[i], newTiles[i]))]) { }

    /// <summary>An object step on one tilemap, one item per cell.</summary>
    public BuildingHistoryStep(
        Tilemap map,
        string?[] oldNames,
        string?[] newNames,
        Int3[] cells,
        Vector3[] rotations,
        int chain = 0
    )
        : this(
            [.. cells.Select((c, i) => new BuildingHistoryItem(map, c, rotations[i], oldNames[i], newNames[i]))],
            chain
        ) { }

    /// <summary>Whether the step changed nothing.</summary>
    public bool IsEmpty => historyItems.Length == 0;

    /// <summary>Undoes each item in order.</summary>
    public void Undo()
    {
        foreach (var item in historyItems)
            item.Undo(lastChain);
    }

    /// <summary>Does each item again, in order.</summary>
    public void Redo()
    {
        foreach (var item in historyItems)
            item.Redo();
    }

    /// <summary>Appends an item.</summary>
    public void AddOneItem(BuildingHistoryItem item) => historyItems = [.. historyItems, item];
}
