using System.Collections;
using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Loads the built-in map files, a batch of numbered levels or the endless chunks, into two lists.</summary>
/// <remarks>
/// The lists live in the running app and only grow: a record, once loaded, is shared by every later level
/// start that uses it. One load runs at a time, since the loader keeps a single current request.
/// </remarks>
public static class MapReader
{
    /// <summary>The file name of the numbered levels without its batch and ending.</summary>
    public const string GameLvlsFileBase = "GameLvlsTilemapData";

    /// <summary>The file name of the endless chunks without its ending.</summary>
    public const string EndlessFileBase = "EndLessTilemapData";

    /// <summary>The ending of every map file.</summary>
    public const string FileExtension = ".bin";

    /// <summary>The highest level that lies in a numbered batch; the levels above it share one file.</summary>
    public const int LastBatchedLevel = 187;

    /// <summary>The batch part of the file of the levels above <see cref="LastBatchedLevel"/>.</summary>
    public const string SpecialBatch = "Spe";

    /// <summary>The levels in one batch file, as every caller asks.</summary>
    public const int BatchSize = 5;

    /// <summary>The record name of a numbered level starts so, followed by the number.</summary>
    public const string LevelNamePrefix = "LvlPrefab_";

    const string DuplicateEndless = "有重复加载无尽关的情况 重复加载了 ";
    const string DuplicateLevel = "有重复加载普通关的情况 重复加载了 ";

    sealed class State
    {
        public List<PrefabMapData>? GameLvls;
        public List<PrefabMapData>? Endless;
        public FileRequest? Request;
        public readonly StoredTypeMap Types = MapRecordTypes.Create();
    }

    static State Now => App.Current.Store.Get<State>();

    /// <summary>The numbered levels in the order read; null until the first load.</summary>
    public static List<PrefabMapData>? gameLvlsMapData => Now.GameLvls;

    /// <summary>The endless chunks in the order read; null until the first load.</summary>
    public static List<PrefabMapData>? endlessMapData => Now.Endless;

    /// <summary>The current file request, or null before the first load.</summary>
    public static FileRequest? request => Now.Request;

    /// <summary>The record name of a numbered level: "LvlPrefab_1" for level 1.</summary>
    public static string LevelName(int level) => LevelNamePrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name of the file that holds the level, in the data folder.</summary>
    /// <param name="isEndLess">The endless chunks, whose one file holds them all.</param>
    /// <param name="tgtLvlCount">The level wanted; ignored for the endless file.</param>
    /// <param name="batch">Levels per file; -1 for a single file of every record.</param>
    public static string GetFileName(bool isEndLess, int tgtLvlCount, int batch) =>
        (isEndLess ? EndlessFileBase : GameLvlsFileBase) + BatchPart(isEndLess, tgtLvlCount, batch) + FileExtension;

    /// <summary>The full path of the file that holds the level, under the read-only data folder.</summary>
    public static string GetPath(bool isEndLess, int tgtLvlCount, int batch) =>
        (isEndLess ? GlobalConfig.GetEndlessFileNameBase() : GlobalConfig.GetGameLvlsFileNameBase())
        + BatchPart(isEndLess, tgtLvlCount, batch)
        + FileExtension;

    static string BatchPart(bool isEndLess, int tgtLvlCount, int batch)
    {
        if (batch == -1 || isEndLess)
            return "";
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(batch);
        if (tgtLvlCount > LastBatchedLevel)
            return SpecialBatch;
        return (batch * ((tgtLvlCount - 1) / batch + 1)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first loaded record of the name, or null.</summary>
    public static PrefabMapData? Find(bool isEndLess, string prefabName) =>
        (isEndLess ? Now.Endless : Now.GameLvls)?.Find(r => r.prefabName == prefabName);

    /// <summary>A timed task that reads one map file and calls back once its records are in the lists.</summary>
    /// <remarks>A missing or damaged file is logged and nothing is called back; prefer the form with a failure callback.</remarks>
    public static IEnumerator LoadMapData(bool isEndLess, int tgtLvlCount, Action? onLoadComplete, int batch) =>
        LoadMapData(isEndLess, tgtLvlCount, onLoadComplete, batch, null);

    /// <summary>A timed task that reads one map file; it ends in exactly one of the two callbacks.</summary>
    /// <param name="isEndLess">Read the endless file rather than a batch of numbered levels.</param>
    /// <param name="tgtLvlCount">A level of the batch to read.</param>
    /// <param name="onLoadComplete">Runs a frame after the records are in the lists.</param>
    /// <param name="batch">Levels per file, 5 in every caller.</param>
    /// <param name="onLoadFailed">Runs when the file is missing, unreadable or damaged; the lists are then unchanged.</param>
    public static IEnumerator LoadMapData(
        bool isEndLess,
        int tgtLvlCount,
        Action? onLoadComplete,
        int batch,
        Action<MapLoadFailure>? onLoadFailed
    )
    {
        var app = App.Current;
        var state = Now;
        var fileName = GetFileName(isEndLess, tgtLvlCount, batch);
        state.GameLvls ??= [];
        state.Endless ??= [];

        var file = Folders.ReadData(app, fileName);
        state.Request = file;
        yield return null;
        while (!file.IsDone)
            yield return Wait.EndOfFrame;

        var records = Decode(state.Types, file, out var problem);
        if (records is null)
        {
            // A shipped file that is missing or damaged must not leave the caller waiting for ever.
            var failure = new MapLoadFailure(fileName, problem!);
            app.Log.Error(failure.Message);
            onLoadFailed?.Invoke(failure);
            yield break;
        }

        var target = isEndLess ? state.Endless : state.GameLvls;
        foreach (var record in records)
        {
            if (target.Exists(r => r.prefabName == record.prefabName))
            {
                Debugger.LogError((isEndLess ? DuplicateEndless : DuplicateLevel) + record.prefabName);
                continue;
            }
            target.Add(record);
        }
        yield return null;
        onLoadComplete?.Invoke();
    }

    static List<PrefabMapData>? Decode(StoredTypeMap types, FileRequest file, out string? problem)
    {
        if (!file.Succeeded)
        {
            problem = file.Error ?? "it could not be read";
            return null;
        }
        List<PrefabMapData> records;
        try
        {
            records = StoredStream.Read<List<PrefabMapData>>(types, file.Bytes);
        }
        catch (StoredStreamException e)
        {
            problem = e.Message;
            return null;
        }
        // Lookups go by name, so a record without one is damage, not a level.
        var nameless = records.FindIndex(r => r?.prefabName is null);
        if (nameless >= 0)
        {
            problem = $"record {nameless} has no name";
            return null;
        }
        problem = null;
        return records;
    }
}
