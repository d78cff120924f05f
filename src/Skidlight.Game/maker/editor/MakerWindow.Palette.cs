using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// The palette: a page of entries per tab, built when the tab is first shown; the chosen entry is framed
// in lantern light and shown large in "CurChoose".
public sealed partial class MakerWindow
{
    const float EntryScale = 0.75f;
    const int Columns = 8;

    void SetBuildingObjs()
    {
        foreach (var e in baseAssetTile)
            e.SetActive(curTileAssetClass == TileAssetClass.BaseAsset);
        foreach (var e in machineTile)
            e.SetActive(curTileAssetClass == TileAssetClass.Machine);
        var built = curTileAssetClass == TileAssetClass.BaseAsset ? baseAssetIntan : machineAssetInstan;
        if (built || objsContent is null || objsContent.ChildCount == 0)
            return;
        var template = objsContent.GetChild(0).SceneObject;
        var list = curTileAssetClass == TileAssetClass.BaseAsset ? baseAssetTile : machineTile;
        foreach (var (_, kind) in battleCreatorMgr.allBuildingObjs)
        {
            if (kind.tileType != curTileAssetClass || (kind.tileBase is null && kind is not BuildingTool))
                continue;
            var sprite = TileIcon(kind.tileBase);
            Entry(template, list, kind.name, sprite, kind.tileBase?.Color ?? Color.White, () =>
            {
                buildingCreator.PalettePick(kind, null);
                battleCreatorMgr.CurEditMode = EditMode.Draw;
                Choose(sprite, Color.White);
            });
        }
        foreach (var (_, brush) in battleCreatorMgr.allPrefabBrushes)
        {
            if (!brush.CanEdit || brush.TileType != curTileAssetClass || brush.Prefab is not { } prefab)
                continue;
            var renderer = prefab.GetComponentInChildren<SpriteRenderer>(true);
            if (renderer is null)
                App.Current.Log.Error(prefab.Name);
            var sprite = renderer?.Sprite;
            var color = renderer?.Color ?? Color.White;
            // An eye is drawn in greys and takes the colour of danger when it is made, as it is on the map.
            if (prefab.GetComponent<TrackEye>() is { curMode: TrackEye.EyeMode.像素 or TrackEye.EyeMode.文字 })
                color = HazardBreath.Danger;
            Entry(template, list, brush.PrefabName, sprite, color with { A = 1 }, () =>
            {
                buildingCreator.PalettePick(null, brush);
                battleCreatorMgr.CurEditMode = EditMode.Draw;
                Choose(sprite, color with { A = 1 });
            });
        }
        if (curTileAssetClass == TileAssetClass.BaseAsset)
            baseAssetIntan = true;
        else
            machineAssetInstan = true;
        var rows = (list.Count + Columns - 1) / Columns;
        objsContent.SceneObject.RectTransform!.SizeDelta = new Vector2(0, rows * MakerWindowTemplate.RowPitch);
    }

    // A joined wall draws a piece by its neighbours; on the palette it shows the piece of a wall that stands
    // alone, read at a cell far off the map, where nothing stands.
    Sprite? TileIcon(Tile? tile) => tile?.Sprite ?? tile?.SpriteAt(buildingCreator.PreviewTileMap, new Int3(-64, -64));

    void Entry(SceneObject template, List<SceneObject> list, string name, Sprite? sprite, Color color, Action pick)
    {
        var entry = SceneObject.Instantiate(template, objsContent);
        entry.Name = name;
        var r = entry.RectTransform!;
        r.SizeDelta *= EntryScale;
        var index = list.Count;
        var cellWidth = MakerWindowTemplate.PaletteWidth / Columns;
        r.AnchoredPosition = new Vector2(
            (index % Columns + 0.5f) * cellWidth,
            -(index / Columns + 0.5f) * MakerWindowTemplate.RowPitch
        );
        if (Node(entry.Transform, "Icon")?.SceneObject.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = sprite;
            icon.Color = sprite is null ? new Color(1, 1, 1, 0) : color;
        }
        entry
            .GetComponent<Button>()
            ?.OnClick.AddListener(() =>
            {
                pick();
                MarkPicked(entry);
            });
        entry.SetActive(true);
        list.Add(entry);
    }

    void MarkPicked(SceneObject? entry)
    {
        Node(picked?.Transform, "Picked")?.SceneObject.SetActive(false);
        picked = entry;
        Node(picked?.Transform, "Picked")?.SceneObject.SetActive(true);
    }

    void Choose(Sprite? sprite, Color color)
    {
        if (curChooseObj is null)
            return;
        curChooseObj.Sprite = sprite;
        curChooseObj.Color = sprite is null ? new Color(1, 1, 1, 0) : color;
    }

    /// <summary>Forgets the chosen entry's frame and picture, when the selection is cleared.</summary>
    public void ClearChosen()
    {
        MarkPicked(null);
        Choose(null, Color.White);
    }
}
