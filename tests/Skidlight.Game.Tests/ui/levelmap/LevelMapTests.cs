using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.player;
using Skidlight.Game.Tests.ui.hub;

namespace Skidlight.Game.Tests.ui.levelmap;

public class LevelMapTests
{
    const string Cells = "Scroll/Content/";

    // Plays the levels before the current one, each with one star, as the player would have.
    static HubScreen MapAt(int curLvl)
    {
        var h = new HubScreen();
        for (var level = 1; level < curLvl; level++)
            h.Player.UpdatePlayerLevelData(level, 1, false);
        Assert.Equal(curLvl, h.Player.CurLvl);
        h.OpenHub();
        return h;
    }

    static MapScrollViewControl List() =>
        HubScreen.At(WindowName.BattleWindow, "Scroll").GetComponent<MapScrollViewControl>()!;

    static SceneObject Slot(int cell, string slot, string part) =>
        HubScreen.At(WindowName.BattleWindow, $"{Cells}Cell{cell}/{slot}/{part}");

    static SceneObject Piece(int cell, string name) =>
        HubScreen.At(WindowName.BattleWindow, $"{Cells}Cell{cell}/{name}");

    static string Index(int cell, string slot) => Slot(cell, slot, "Unlock/Index").GetComponent<Text>()!.Value;

    [Fact]
    public void The_map_lists_ten_levels_past_the_current_one_two_to_a_cell_along_a_snaking_path()
    {
        using var h = MapAt(7);
        var list = List();
        Assert.Equal(17, list._data.Count);
        Assert.Equal(9, list.GetNumberOfCells());
        // It opens on the cell before the current level's: cell 2, a "down" cell, holds levels 5 and 6.
        Assert.Equal("5", Index(2, "Top"));
        Assert.Equal("6", Index(2, "Down"));
        Assert.False(Piece(2, "Line0").ActiveSelf);
        Assert.True(Piece(2, "Line2").ActiveSelf);
        // Cell 3 is an "up" cell: the path comes in on the "Down" side and leaves by the other line.
        Assert.Equal("7", Index(3, "Down"));
        Assert.True(Slot(3, "Down", "Unlock/New").ActiveSelf, "level 7 is the current level");
        Assert.True(Slot(3, "Top", "Lock").ActiveSelf, "level 8 lies past the current level");
        Assert.True(Piece(3, "Line0").ActiveSelf);

        HubScreen.At(WindowName.BattleWindow, "Scroll").GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0;
        h.Screen.Run(2);
        Assert.True(Slot(8, "Top", "Lock").ActiveSelf, "level 17, the last, is locked");
        Assert.False(Piece(8, "Down").ActiveSelf);
        Assert.False(Piece(8, "Line1").ActiveSelf);
        Assert.False(Piece(8, "Line2").ActiveSelf);
    }

    [Fact]
    public void A_player_far_along_finds_the_map_open_at_the_current_level()
    {
        // Every level so far with three stars, so no star requirement holds one back.
        using var h = new HubScreen();
        for (var level = 1; level < 95; level++)
            h.Player.UpdatePlayerLevelData(level, 3, true);
        h.OpenHub();
        h.Screen.Run(2);

        // Level 95 sits in cell 47; the map opens on the cell before it, so both are in view.
        Assert.Equal("93", Index(46, "Top"));
        Assert.Equal("95", Index(47, "Down"));
        Assert.True(Slot(47, "Down", "Unlock/New").ActiveSelf, "level 95 is the current level");
    }

    [Fact]
    public void A_reached_level_short_of_stars_shows_what_it_needs_and_cannot_be_tapped()
    {
        // Level 11 needs 15 stars; eleven passed levels with one star each give 11.
        using var h = MapAt(12);
        var list = List();
        var row = list.scroller!;
        HubScreen.At(WindowName.BattleWindow, "Scroll").GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0.6f;
        h.Screen.Run(2);
        var held = Slot(5, "Down", "Active");
        Assert.True(held.ActiveSelf);
        Assert.Equal("15", held.Transform.Find("StarCount")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.False(Slot(5, "Down", "Unlock").ActiveSelf);
        Assert.True(Slot(4, "Down", "Unlock").ActiveSelf, "level 10 needs no stars");
        Assert.Equal(15, LevelCellView.GetNeedStarCount(11));
        Assert.Equal(0, LevelCellView.GetNeedStarCount(10));
        Assert.NotNull(row);
    }

    [Fact]
    public void A_tap_on_an_open_level_with_too_little_energy_opens_the_energy_offer_and_stays_home()
    {
        using var h = MapAt(1);
        h.SetEnergy(2);
        h.Click(WindowName.BattleWindow, Cells + "Cell0/Top/Unlock");
        Assert.Equal(
            [
                [false],
            ],
            h.Recorders[WindowName.GoldAndEnergyWindow].Opened
        );
        Assert.True(h.Shows(WindowName.StickWindow));
        Assert.False(HubScreen.Windows.IsCertainWinOnScene(WindowName.LevelStartWindow));
    }

    [Fact]
    public void A_tap_on_an_open_level_leaves_the_hub_enters_the_level_and_then_spends_the_energy()
    {
        using var h = MapAt(1);
        h.SetEnergy(3);
        Assert.True(Slot(0, "Top", "Unlock").Transform.Find("Hand")!.SceneObject.ActiveSelf);
        h.Click(WindowName.BattleWindow, Cells + "Cell0/Top/Unlock");
        Assert.Equal(0, h.Player.Energy);
        Assert.Equal(1, BattleDataManager.Instance.CurLvl);
        Assert.True(TempStoreManager.Instance.IsClickEnterLevel);
        h.Screen.RunSeconds(0.5f);
        Assert.False(h.Shows(WindowName.StickWindow));
        Assert.False(
            HubScreen.Windows.IsCertainWinOnScene(WindowName.BattleWindow),
            "the hub's close destroys the map"
        );
        Assert.True(h.Shows(WindowName.LevelStartWindow));
    }

    [Fact]
    public void A_drag_or_a_wheel_turn_anywhere_on_the_map_scrolls_it_to_the_last_level_and_back()
    {
        // Privilege opens every level: the path is long, and it opens at level 1.
        using var h = new HubScreen();
        PlayerTables.GrantPrivilege();
        h.OpenHub();
        var scroll = HubScreen.At(WindowName.BattleWindow, "Scroll").GetComponent<ScrollRect>()!;
        Assert.Equal(0, scroll.ScrolledDown);
        var levels = List()._data.Count;
        Assert.True(levels > 100, "a privileged account lists every level");
        // A slow drag of the hand upward, begun on the dark ground between two rows of lanterns.
        var ground = new Vector2(540, 700);
        Assert.Same(scroll.SceneObject, h.Screen.App.System<UISystem>().Raycast(ground)!.SceneObject);
        h.Screen.Press(ground);
        for (var i = 1; i <= 10; i++)
            h.Screen.Frame(InputEvent.MouseMove(ground + new Vector2(0, 50 * i)));
        h.Screen.Release(ground + new Vector2(0, 500));
        h.Screen.RunSeconds(1);
        Assert.InRange(scroll.ScrolledDown, 450, 5000);

        // The wheel stands in for the drag: turned toward the user it goes on down the path, to its end.
        while (scroll.VerticalNormalizedPosition > 0)
        {
            var before = scroll.ScrolledDown;
            h.Screen.Frame(InputEvent.MouseMove(ground), InputEvent.Wheel(ground, -5));
            h.Screen.Run();
            Assert.True(scroll.ScrolledDown > before, "each turn moves the path");
        }
        var last = (levels - 1) / 2;
        var end = HubScreen.At(WindowName.BattleWindow, $"{Cells}Cell{last}");
        Assert.Contains(end.GetComponentsInChildren<Text>(false), t =>
            t.Value == levels.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        h.Screen.Frame(InputEvent.MouseMove(ground), InputEvent.Wheel(ground, 5));
        h.Screen.Run();
        Assert.True(scroll.VerticalNormalizedPosition > 0, "and turned away it comes back");
    }
}
