using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Turns a copy of the generic level scene into the maker's scene: the editing components, the widget, the link arrow and a faint cell grid.</summary>
public static class MakerScene
{
    /// <summary>The physics layer of the widget's buttons, which only the painting controller asks about.</summary>
    public const int WidgetLayer = 20;

    const float ButtonSize = 1.8f;
    const int GridCells = 32;
    static readonly Color GridColor = new(1, 1, 1, 0.5f);

    /// <summary>Adds the maker's parts to the scene root.</summary>
    public static void Furnish(Transform root)
    {
        // The floor fill belongs to play; in the maker the grid lines mark the cells instead.
        var grid = root.Find(LevelTemplate.GridName)!;
        if (grid.Find(LevelTemplate.FloorMapName)?.SceneObject.GetComponent<FloorFill>() is { } fill)
            fill.Enabled = false;
        if (grid.Find(nameof(TilemapName.PreviewMap)) is { } preview)
        {
            var r = preview.SceneObject.GetOrAddComponent<TilemapRenderer>();
            r.SortingLayerName = LevelLayers.SortEffects;
            preview.SceneObject.GetComponent<Tilemap>()!.Color = new Color(1, 1, 1, 0.7f);
        }
        var manager = Child(root, "Manager");
        manager.AddComponent<BuildingCreator>().Enabled = false;
        manager.AddComponent<BuildingHistory>();
        manager.AddComponent<ToolController>();
        Child(root, "EditFocusPoint").Transform.Position = new Vector3(33, 33, 0);
        Widget(root, "SimpleEditTool");
        Widget(root, "SimpleEditToolSub");
        Arrow(root);
        Lines(root);
    }

    static SceneObject Child(Transform parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        return o;
    }

    static void Widget(Transform root, string name)
    {
        var widget = Child(root, name);
        widget.AddComponent<SimpleEditTool>();
        Button(widget, SimpleEditTool.RotateName, "btn_rotate", new Vector3(-2, 2, 0));
        Button(widget, SimpleEditTool.SetName, "btn_set", new Vector3(2, 2, 0));
        Button(widget, SimpleEditTool.CancelName, "btn_cancel", new Vector3(2, -2, 0));
        widget.SetActive(false);
    }

    static void Button(SceneObject widget, string name, string sprite, Vector3 at)
    {
        var button = Child(widget.Transform, name);
        button.Transform.LocalPosition = at;
        button.Layer = WidgetLayer;
        button.AddComponent<SingleObjBtn>();
        var box = button.AddComponent<BoxCollider>();
        box.Size = new Vector2(ButtonSize);
        box.IsTrigger = true;
        var r = button.AddComponent<SpriteRenderer>();
        r.Sprite = MakerArt.Sprite(sprite);
        r.SortingLayerName = LevelLayers.SortEffects;
        r.SortingOrder = 10;
    }

    static void Arrow(Transform root)
    {
        var arrow = Child(root, "ArrowLine");
        var line = Child(arrow.Transform, "Arrow");
        var lr = line.AddComponent<LineRenderer>();
        lr.Width = 0.5f;
        lr.SortingLayerName = LevelLayers.SortEffects;
        lr.SortingOrder = 5;
        var head = Child(line.Transform, "Head").AddComponent<SpriteRenderer>();
        head.SortingLayerName = LevelLayers.SortEffects;
        head.SortingOrder = 6;
        arrow.AddComponent<ArrowLine>();
        arrow.SetActive(false);
    }

    // A faint line along two sides of every cell, on a grid of its own so that snapshots never see it.
    static void Lines(Transform root)
    {
        var lines = Child(root, "GridLines");
        lines.Transform.LocalPosition = LevelTemplate.GridOrigin;
        lines.AddComponent<Grid>().CellSize = new Vector3(LevelTemplate.CellUnits, LevelTemplate.CellUnits, 0);
        var map = Child(lines.Transform, "Lines").AddComponent<Tilemap>();
        map.Color = GridColor;
        var r = map.SceneObject.AddComponent<TilemapRenderer>();
        r.SortingLayerName = LevelLayers.SortFloor;
        r.SortingOrder = 5;
        var tile = new Tile("GridLine") { Sprite = MakerArt.Sprite("grid_cell") };
        for (var x = 0; x < GridCells; x++)
        for (var y = 0; y < GridCells; y++)
            map.SetTile(new Int3(x, y), tile);
    }
}
