using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// The level as a map record: the snapshot of the tilemaps, the thumbnail photograph, drafts in the
// player record, and the record that test play runs.
public sealed partial class MakerWindow
{
    /// <summary>The name of every record the maker makes.</summary>
    public const string LocalMapName = "playerLocalMap";

    const int PhotoZoom = 3;

    /// <summary>The JPEG bytes of the latest thumbnail.</summary>
    public byte[]? maptexture;

    /// <summary>The latest record made for a test play.</summary>
    public PrefabMapData? tempPrefabMapData;

    /// <summary>The tilemaps of the maker scene as map data, in the grid's child order.</summary>
    public List<TilemapData>? SaveCurTile2List()
    {
        if (
            battleCreatorMgr.selfTransform?.Find(LevelTemplate.GridName) is not { } gridTransform
            || gridTransform.SceneObject.GetComponent<Grid>() is not { } grid
        )
        {
            App.Current.Log.Error("预制体有误！");
            return null;
        }
        var list = new List<TilemapData>();
        foreach (var child in gridTransform.Children)
        {
            // The scene's floor fill is drawn under every level and is no layer of the level itself: a record
            // holding it would be refused as a stranger's level once published.
            if (
                child.SceneObject.GetComponent<Tilemap>() is not { } map
                || !Enum.TryParse<TilemapName>(child.SceneObject.Name, false, out _)
            )
                continue;
            var data = new TilemapData { mapName = child.SceneObject.Name };
            var b = map.CellBounds;
            for (var x = b.Min.X; x < b.Max.X; x++)
            for (var y = b.Min.Y; y < b.Max.Y; y++)
                if (
                    map.GetTile(new Int3(x, y, 0)) is { } tile
                    && tileBaseToBuildingObject.TryGetValue(tile, out var kind)
                )
                    data.tiles!.Add(new TileInfo(new Int3(x, y, 0), Vector3.Zero, kind.name, true));
            foreach (var obj in child.Children)
                data.tiles!.Add(new TileInfo(grid, obj, obj.SceneObject.Name));
            list.Add(data);
        }
        return list;
    }

    /// <summary>Photographs the map into <see cref="maptexture"/>, then calls back.</summary>
    public TaskHandle GetMapData(Action callback, bool fromPlay)
    {
        var task = CoroutineManager.instance.Run(Photograph(callback, fromPlay));
        coroutines.Add(task);
        return task;
    }

    IEnumerator Photograph(Action callback, bool fromPlay)
    {
        var follow = battleCreatorMgr.followCamera;
        var target = follow?.Target;
        follow?.Target = null;
        var camera = Camera.Main;
        var zoom = camera?.AssetsPerUnit ?? Camera.DefaultAssetsPerUnit;
        var (centre, photoZoom) = PhotoFrame();
        camera?.AssetsPerUnit = photoZoom;
        yield return Wait.EndOfFrame;
        ProcessWindowsWhenShot(fromPlay, false);
        camera?.Transform.Position = centre;
        yield return Wait.EndOfFrame;
        // The frame drawn with the map alone in view is the one read back.
        yield return null;
        var read = App.Current.System<Device>().ReadScreen();
        yield return read;
        maptexture = read.Texture is { } picture ? ScreenCapture.CentredSquareJpeg(picture) : null;
        ProcessWindowsWhenShot(fromPlay, true);
        follow?.Target = target;
        camera?.AssetsPerUnit = zoom;
        follow?.SnapToTarget();
        callback();
    }

    // The photograph frames what the player drew, as close as it fits the square, so that a small level fills
    // its picture rather than sitting as a speck in the middle of the empty map; an empty map shows whole.
    (Vector3 Centre, int Zoom) PhotoFrame()
    {
        var size = battleCreatorMgr.Size;
        var whole = (new Vector3(size[0] + 1, size[1], -10), PhotoZoom);
        if (battleCreatorMgr.grid is not { } grid)
            return whole;
        int? minX = null,
            minY = null,
            maxX = null,
            maxY = null;
        void Take(Int3 c)
        {
            minX = Math.Min(minX ?? c.X, c.X);
            minY = Math.Min(minY ?? c.Y, c.Y);
            maxX = Math.Max(maxX ?? c.X, c.X);
            maxY = Math.Max(maxY ?? c.Y, c.Y);
        }
        foreach (var (name, map) in battleCreatorMgr.tilemaps)
        {
            if (name is TilemapName.PreviewMap or TilemapName.EnvironmentMap)
                continue;
            var b = map.CellBounds;
            for (var x = b.Min.X; x < b.Max.X; x++)
            for (var y = b.Min.Y; y < b.Max.Y; y++)
                if (map.HasTile(new Int3(x, y, 0)))
                    Take(new Int3(x, y, 0));
            foreach (var obj in map.Transform.Children)
                Take(grid.WorldToCell(obj.Position));
        }
        if (minX is not { } x0 || minY is not { } y0 || maxX is not { } x1 || maxY is not { } y1)
            return whole;
        var low = grid.CellToWorld(new Int3(x0, y0, 0));
        var high = grid.CellToWorld(new Int3(x1 + 1, y1 + 1, 0));
        // A cell of margin all round; the square is the reference screen's width in pixels.
        var extent = Math.Max(high.X - low.X, high.Y - low.Y) + 4;
        var zoom = Math.Clamp((int)(Camera.ReferenceResolution.X / extent), PhotoZoom, MaxZoom);
        return (new Vector3((low.X + high.X) / 2, (low.Y + high.Y) / 2, -10), zoom);
    }

    /// <summary>Shows or hides the screens that must not appear in the photograph.</summary>
    public void ProcessWindowsWhenShot(bool fromPlay, bool active)
    {
        var windows = WindowManager.Instance;
        windows
            .GetWinsByName(fromPlay ? WindowName.InBattleWindow : WindowName.MakerWindow)
            ?.transform?.SceneObject.SetActive(active);
        windows.GetWinsByName(WindowName.EditorConfirmWindow)?.transform?.SceneObject.SetActive(active);
    }

    /// <summary>Saves the map as a draft, then runs the follow-up.</summary>
    public void SaveMapData(Action? normalAct)
    {
        var tiles = SaveCurTile2List() ?? [];
        GetMapData(
            () =>
            {
                var record = new PrefabMapData(LocalMapName, tiles, maptexture)
                {
                    copyId = battleCreatorMgr.continouMapData?.copyId ?? 0,
                };
                var drafts = PlayerCtr.Instance.CurPlayer!.CurPrefabMapDatas;
                if (drafts.ContainsKey(battleCreatorMgr.continousMapId))
                    drafts[battleCreatorMgr.continousMapId] = record;
                else
                {
                    var key = Util.GetOnlyId(drafts);
                    drafts.Add(key, record);
                    battleCreatorMgr.continousMapId = key;
                    battleCreatorMgr.continouMapData = record;
                }
                // The player sees that the draft is kept, and learns at once when it could not be published;
                // a map still without its door is work in progress, which test play asks about first.
                var fault = HasDoor(tiles) ? MapEditorManager.Instance.Fault(record) : null;
                if (fault is not null)
                    App.Current.Log.Warning("A saved draft could not be published: " + fault);
                Tips.Instance.ShowFloatTips(L.G(fault is null ? TextIds.MakerSaved : TextIds.MakerSavedUnpublishable));
                normalAct?.Invoke();
            },
            false
        );
    }

    static bool HasDoor(List<TilemapData> tiles) =>
        tiles.Any(m =>
            m.mapName == nameof(TilemapName.StaticMap)
            && m.tiles!.Any(t => t.guidForBuildable is LevelTemplate.SpawnPointName or LevelTemplate.SpawnPointTextName)
        );

    /// <summary>Makes the record for a test play and hands it on; nothing is stored.</summary>
    public void InstantiateTempMapData(Action<PrefabMapData> callback)
    {
        var tiles = SaveCurTile2List() ?? [];
        GetMapData(
            () =>
            {
                tempPrefabMapData = new PrefabMapData(LocalMapName, tiles, maptexture);
                callback(tempPrefabMapData);
            },
            false
        );
    }
}
