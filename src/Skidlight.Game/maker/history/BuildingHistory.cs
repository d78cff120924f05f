using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level maker's undo history: every painting, erasing and moving step, oldest first, with a cursor.</summary>
public sealed class BuildingHistory : Behaviour
{
    /// <summary>The steps, oldest first.</summary>
    public readonly List<BuildingHistoryStep> history = [];

    /// <summary>The newest step in effect; -1 when none is.</summary>
    public int currentIndex = -1;

    /// <summary>Whether a step can be undone.</summary>
    public bool CanUndo => currentIndex >= 0;

    /// <summary>Whether an undone step can be done again.</summary>
    public bool CanRedo => currentIndex < history.Count - 1;

    /// <summary>Drops the undone steps and appends the step.</summary>
    public void Add(BuildingHistoryStep step)
    {
        if (currentIndex < history.Count - 1)
            history.RemoveRange(currentIndex + 1, history.Count - currentIndex - 1);
        history.Add(step);
        currentIndex++;
    }

    /// <summary>Undoes the current step and the steps chained to it.</summary>
    public void UndoStep()
    {
        if (currentIndex < 0)
            return;
        var chain = history[currentIndex].lastChain;
        for (var i = 0; i <= chain && currentIndex >= 0; i++)
        {
            history[currentIndex].Undo();
            currentIndex--;
        }
        // A partner noted by this undo is for a re-creation within it; a later undo must not link to it.
        if (BattleCreatorManager.Instance.buildingCreator is { } creator)
            creator.UndoEyePoint = creator.UndoEyeActPoint = null;
    }

    /// <summary>Does the next undone step again; chains are not followed.</summary>
    public void RedoStep()
    {
        if (!CanRedo)
            return;
        currentIndex++;
        history[currentIndex].Redo();
    }

    /// <summary>Appends an item to the last step.</summary>
    public void AddCurStepOneItem(BuildingHistoryItem item)
    {
        if (history.Count > 0)
            history[^1].AddOneItem(item);
    }

    /// <summary>Adds the first item of a step to the last step, at its end or, reversed, at its front.</summary>
    public void AddCurStepFromStep(BuildingHistoryStep step, bool reverse)
    {
        if (history.Count == 0 || step.historyItems.Length == 0)
            return;
        var last = history[^1];
        last.historyItems = reverse
            ? [step.historyItems[0], .. last.historyItems]
            : [.. last.historyItems, step.historyItems[0]];
    }
}
