using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker;

/// <summary>Works the level maker of a booted game through the pointer alone: palette taps, cells, drags and the widget.</summary>
sealed class MakerDriver(RoadPlayer game)
{
    public static BattleCreatorManager Maker => BattleCreatorManager.Instance;

    public static Tilemap Map(TilemapName name) => Maker.tilemaps[name];

    public static SceneObject Named(WindowName window, string name) => Driver.Named(window, name);

    /// <summary>The screen point of a cell's centre.</summary>
    public static Vector2 Cell(int x, int y) =>
        Camera.Main!.WorldToScreen(Maker.grid!.GetCellCenterWorld(new Int3(x, y)));

    /// <summary>Taps a palette entry, a tab or a button of the editor screen.</summary>
    public void Tap(string control) => game.Tap(Named(WindowName.MakerWindow, control));

    /// <summary>Clicks a cell: a press and a release a frame apart.</summary>
    public void Click(int x, int y)
    {
        Pointer.Press(Cell(x, y));
        Pointer.Release();
        game.Run(4);
    }

    /// <summary>Presses a cell and holds the button long enough to lift what stands there.</summary>
    public void LongPress(int x, int y) => Hold(x, y, 0.7f);

    /// <summary>Presses a cell and holds the button for a while.</summary>
    public void Hold(int x, int y, float seconds)
    {
        Pointer.Press(Cell(x, y));
        game.RunSeconds(seconds);
        Pointer.Release();
        game.Run(4);
    }

    /// <summary>Holds the button from one cell to another, moving a few frames a cell.</summary>
    public void Drag(int x0, int y0, int x1, int y1)
    {
        Pointer.Press(Cell(x0, y0));
        Pointer.DragTo(Cell(x1, y1), 4 * Math.Max(1, Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0))));
        Pointer.Release();
        game.Run(4);
    }

    /// <summary>Clicks one of the floating widget's buttons.</summary>
    public void Widget(string button)
    {
        Pointer.Press(Camera.Main!.WorldToScreen(Maker.simpleEditTool!.Find(button)!.Position));
        game.Run(4);
        Pointer.Release();
        game.Run(4);
    }

    Driver Pointer => game.Driver;

    /// <summary>The name of the object on a cell of a tilemap, or null.</summary>
    public static string? ObjectAt(TilemapName map, int x, int y) =>
        Util.GetPrefabTile(Map(map).Transform, new Int3(x, y))?.Name;
}
