/*
 * Tests how map records become scene objects and wall tiles. The helpers build small records by
 * hand; Fill prepares the brushes, instantiates the level template and pours the records into its
 * tilemaps, while one test calls the brushes directly to see a single placement. All of it works
 * on the current app, so a LevelScreen has to exist before any helper touches BattleResManager or
 * the resources.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.level;

public sealed class PaintAndFillTests
{
    /// <summary>
    /// With no parameters given, extraInfo becomes null rather than an empty array; the test of
    /// short arrays relies on this to make a record without values of its own.
    /// </summary>
    static TileInfo Object(string name, int x, int y, params double[]? extra) =>
        new()
        {
            position = [x, y, 0],
            rotation = [0, 0, 0],
            guidForBuildable = name,
            extraInfo = extra is { Length: > 0 } ? extra : null,
        };

    /// <summary>
    /// The isTile flag is what sends this entry to the tile grid instead of placing a child object.
    /// </summary>
    static TileInfo Wall(int x, int y) =>
        new()
        {
            position = [x, y, 0],
            rotation = [0, 0, 0],
            guidForBuildable = "NormalWall",
            isTile = true,
        };

    /// <summary>
    /// The order matters: the brushes are loaded first, then the tilemaps of the fresh scene are
    /// registered, and only then can the records be painted into them.
    /// </summary>
    static Transform Fill(params TilemapData[] maps)
    {
        BattleResManager.Instance.Init();
        var scene = App.Current.Resources.Instantiate(LevelTemplate.Path)!.Transform;
        BattleResManager.Instance.initTilemaps(scene);
        BattleResManager.Instance.SetTileAndPrefab2Tilemaps([.. maps]);
        return scene;
    }

    /// <summary>
    /// The record refers to its tilemap by the enum member's name, the same text that the scene
    /// path under Grid22 uses.
    /// </summary>
    static TilemapData Map(TilemapName name, params TileInfo[] tiles) =>
        new() { mapName = name.ToString(), tiles = [.. tiles] };

    [Fact]
    public void Paint_places_a_named_copy_at_the_cell_centre_with_its_rotation_and_parameters()
    {
        using var screen = new LevelScreen();
        BattleResManager.Instance.Init();
        var scene = App.Current.Resources.Instantiate(LevelTemplate.Path)!.Transform;
        var map = scene.Find("Grid22/InterActMap")!.SceneObject.GetComponent<Tilemap>()!;
        var brushes = BattleResManager.Instance.guidToPrefabTile;

        // The array is read in order as num, direction, speed and wait: 3, Up, 5 and 1. The 90
        // before it is the turn about Z.
        var ladder = brushes["Ladder"].Paint(map, new Int3(3, 4), 0, 0, 90, [3, 2, 5, 1])!;
        var portal = brushes["Portal"].Paint(map, new Int3(0, 0), 0, 0, 0, [12])!;
        var eye = brushes["Eye"].Paint(map, new Int3(2, 1), 0, 0, 0, [6, 0.5f, 0, 4, 0])!;

        Assert.Equal(("Ladder", map.Transform), (ladder.SceneObject.Name, ladder.Parent));
        // Cell (3, 4) is centred at (2 * 3 + 2, 2 * 4 + 2) = (8, 10); taking off the grid's own
        // position (1, 1) leaves the local (7, 9).
        Assert.Equal(new Vector3(8, 10, 0), ladder.Position);
        Assert.Equal(new Vector3(7, 9, 0), ladder.LocalPosition);
        Assert.Equal(90, ladder.EulerAngles.Z, 3);
        var l = ladder.SceneObject.GetComponent<Ladder>()!;
        Assert.Equal((3, Ladder.InstanDirection.Up, 5f, 1f), (l.num, l.instanDirection, l.spd, l.waitTime));
        // The portal's only parameter, its pair number 12, ends up as the name of its second
        // child.
        Assert.Equal("12", portal.GetChild(1).SceneObject.Name);
        var e = eye.SceneObject.GetComponent<TrackEye>()!;
        // Cell (2, 1) gives the start position (6, 4). The array's first two values are speed and
        // wait, and the last three, 0, 4 and 0, are the local position of the Trigger child.
        Assert.Equal((new Vector3(6, 4, 0), 6f, 0.5f), (e.oriPos, e.spd, e.waitTime));
        Assert.Equal(new Vector3(0, 4, 0), eye.Find("Trigger")!.LocalPosition);
    }

    [Fact]
    public void An_object_whose_parameter_array_is_too_short_keeps_its_template_values()
    {
        using var screen = new LevelScreen();
        var scene = Fill(
            Map(
                TilemapName.InterActMap,
                Object("Shield", 0, 0, 0),
                // Carried over from the shield: the magnet takes it, the ladder is too long for it.
                Object("Magnet", 1, 0),
                Object("Ladder", 2, 0),
                // Its own array, one value short.
                Object("Ladder", 3, 0, 4, 1, 2)
            ),
            Map(TilemapName.MonsterMap, Object("Bat", 0, 2, 1))
        );
        var objects = scene.Find("Grid22/InterActMap")!.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(0, objects[0].GetComponent<Shield>()!.type);
        Assert.Equal(0, objects[1].GetComponent<Magnet>()!.type);
        // The expected values are read from the registered template, because LevelScreen adds its
        // simple one only where no other is present.
        var ladder = App.Current.Resources.Load<SceneObject>("Prefab/Ladder")!.GetComponent<Ladder>()!;
        Assert.All(objects.Skip(2), o =>
            Assert.Equal((ladder.num, ladder.spd), (o.GetComponent<Ladder>()!.num, o.GetComponent<Ladder>()!.spd))
        );
        // The bat's single value is too few, so its speed must still be the template's.
        var bat = screen.App.Resources.Load<SceneObject>(PaletteAssets.PrefabFolder + "Bat")!.GetComponent<Bat>()!;
        Assert.Equal(bat.spd, scene.Find("Grid22/MonsterMap/Bat")!.SceneObject.GetComponent<Bat>()!.spd);
    }

    [Theory]
    [InlineData(LanguageMode.English)]
    [InlineData(LanguageMode.繁体中文)]
    [InlineData(LanguageMode.日文)]
    public void Walls_are_painted_in_every_language_and_pick_their_joined_pieces(LanguageMode language)
    {
        using var screen = new LevelScreen();
        screen.Player.CurLanguage = language;
        // An L of three walls and one lone wall.
        var scene = Fill(Map(TilemapName.Wallmap22, Wall(0, 0), Wall(1, 0), Wall(1, 1), Wall(4, 4)));
        var walls = scene.Find("Grid22/Wallmap22")!.SceneObject.GetComponent<Tilemap>()!;

        // The index is a set of flags for the neighbours that are walls too. Cell (1, 0) has (0,
        // 0) on its left and (1, 1) above, so it yields Left | Up; the lone wall yields 0.
        int Piece(int x, int y) => JoinedTile.PieceIndex(walls, new Int3(x, y));
        Assert.Equal(JoinedTile.Right, Piece(0, 0));
        Assert.Equal(JoinedTile.Left | JoinedTile.Up, Piece(1, 0));
        Assert.Equal(JoinedTile.Down, Piece(1, 1));
        Assert.Equal(0, Piece(4, 4));
        // Four neighbour flags make 16 combinations, so the sprite's number is the piece index
        // itself.
        var sprites = Enumerable
            .Range(0, 16)
            .Select(i => App.Current.Resources.Load<Sprite>($"Sprites/level/wall_{i}"))
            .ToList();
        Assert.Same(
            sprites[JoinedTile.Left | JoinedTile.Up],
            walls.GetTile(new Int3(1, 0))!.SpriteAt(walls, new Int3(1, 0))
        );
    }

    [Fact]
    public void An_object_without_a_brush_is_logged_and_the_rest_of_the_map_is_filled()
    {
        using var screen = new LevelScreen();
        screen.Test.ExpectError("Unicorn 没有对应SO");
        // The unknown object comes first on purpose: the bean is placed only if filling goes on
        // after the logged error.
        var scene = Fill(Map(TilemapName.InterActMap, Object("Unicorn", 0, 0), Object("Bean", 1, 0)));
        Assert.Equal(["Bean"], scene.Find("Grid22/InterActMap")!.Children.Select(c => c.SceneObject.Name));
    }
}
