namespace Skidlight.Game;

/// <summary>Stand-in for the values kept while the app runs: only the once-per-run guard.</summary>
public sealed class TempStoreManager : Singleton<TempStoreManager>
{
    readonly List<string> modelDataInit = [];

    /// <summary>True when the name was already given in this run; otherwise remembers it and returns false.</summary>
    public bool JudgeModelInit(string name)
    {
        if (modelDataInit.Contains(name))
            return true;
        modelDataInit.Add(name);
        return false;
    }
}
