using Skidlight.Engine;

namespace Skidlight.Game;

// Finding a numbered level or an endless chunk among the loaded map records, loading its file when it is missing.
public sealed partial class BattleResManager
{
    const string LevelStillMissing = "重新加载也无法找到对应关 请检查代码";

    /// <summary>The same complaint for an endless chunk, which the chunk's name follows.</summary>
    const string ChunkStillMissing = "重新加载也无法找到对应关 请检查代码 ";

    /// <summary>Makes the level scene of a numbered level; the callback receives its root.</summary>
    /// <remarks>When the level is missing even after its file was read, this form fills nothing and still calls back.</remarks>
    public void GetGameLvls(int curLvl, Action<Transform> callback) => GetGameLvls(curLvl, callback, null);

    /// <summary>Makes the level scene of a numbered level, or reports that the level does not exist.</summary>
    /// <param name="curLvl">The level number.</param>
    /// <param name="callback">Receives the filled scene's root.</param>
    /// <param name="onMissing">Receives the reason when the level is in no file; the scene is then destroyed. Null to call back with the empty scene.</param>
    public void GetGameLvls(int curLvl, Action<Transform> callback, Action<string>? onMissing)
    {
        var scene = NewLevelScene();
        var name = LevelName(curLvl);
        if (TryFill(scene, MapReader.Find(false, name)))
        {
            callback(scene);
            return;
        }
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, L.G(TextIds.BusyLoading));
        void Close() => WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        void Missing(string reason)
        {
            Close();
            if (onMissing is null)
            {
                callback(scene);
                return;
            }
            SceneObject.Destroy(scene.SceneObject);
            onMissing(reason);
        }
        CoroutineManager.instance.Run(
            MapReader.LoadMapData(
                false,
                curLvl,
                () =>
                {
                    if (!scene.IsAlive())
                        return;
                    if (TryFill(scene, MapReader.Find(false, name)))
                    {
                        callback(scene);
                        Close();
                        return;
                    }
                    Debugger.LogError(LevelStillMissing);
                    Missing(LevelStillMissing);
                },
                MapReader.BatchSize,
                failure => Missing(failure.Message)
            )
        );
    }

    /// <summary>Makes the scene of an endless chunk by name, loading the endless file when the chunk is not loaded yet.</summary>
    /// <remarks>When the endless file cannot be read, this form calls back with the empty scene.</remarks>
    public void GetEndLessLvls(string lvlPath, Action<Transform> callback) => GetEndLessLvls(lvlPath, null, callback);

    /// <summary>Makes the scene of an endless chunk by name, or reports that the endless file cannot be read.</summary>
    /// <param name="lvlPath">The chunk's name.</param>
    /// <param name="onUnreadable">Receives the reason when the endless file is missing or damaged; the scene is then destroyed. Null to call back with the empty scene.</param>
    /// <param name="callback">Receives the scene's root, filled when a record has the name.</param>
    public void GetEndLessLvls(string lvlPath, Action<string>? onUnreadable, Action<Transform> callback)
    {
        var scene = NewLevelScene();
        if (TryFillChunk(scene, lvlPath))
        {
            callback(scene);
            return;
        }
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, L.G(TextIds.BusyLoading));
        void Close() => WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        void Finish()
        {
            callback(scene);
            Close();
        }
        void Unreadable(MapLoadFailure failure)
        {
            if (onUnreadable is null)
            {
                Finish();
                return;
            }
            Close();
            SceneObject.Destroy(scene.SceneObject);
            onUnreadable(failure.Message);
        }
        CoroutineManager.instance.Run(
            MapReader.LoadMapData(
                true,
                -1,
                () =>
                {
                    foreach (var record in MapReader.endlessMapData ?? [])
                        App.Current.Log.Info(record.prefabName ?? "");
                    if (!TryFillChunk(scene, lvlPath))
                        Debugger.LogError(ChunkStillMissing + lvlPath);
                    Finish();
                },
                MapReader.BatchSize,
                Unreadable
            )
        );
    }

    /// <summary>The scene of an endless chunk whose file is already loaded; unfilled when no record has the name.</summary>
    public Transform GetEndLessLvls(string lvlPath)
    {
        var scene = NewLevelScene();
        TryFillChunk(scene, lvlPath);
        return scene;
    }

    bool TryFill(Transform scene, PrefabMapData? record)
    {
        if (record is null)
            return false;
        PlaceEyeOn(scene, record);
        SetTileAndPrefab2Tilemaps(record.tilemapDatas);
        return true;
    }

    bool TryFillChunk(Transform scene, string lvlPath)
    {
        if (MapReader.Find(true, lvlPath) is not { } record)
            return false;
        LastInitEnelessLvl = lvlPath;
        SetTileAndPrefab2Tilemaps(record.tilemapDatas);
        return true;
    }
}
