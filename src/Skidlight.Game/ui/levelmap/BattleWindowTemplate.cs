/*
 * Builds the scene tree of the level map window and registers it under the window's resource path.
 * Build makes one hidden cell and hands it to a recycling list, which MapScrollViewControl fills
 * with levels at run time; BattleWindow and LevelCellView then find the parts by object name. The
 * names given here are therefore a contract with those classes, and the cell's measures must agree
 * with MapScrollViewControl.CellSize. Art that is not loaded is replaced by flat colours.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level map's template: the star total and a scrolling garden where a path of lanterns snakes down, two to a cell.</summary>
static class BattleWindowTemplate
{
    internal const string StarTagName = "StarTag";
    internal const string StarCount = "StarCount";
    /// <summary>
    /// Relative to the window's root, so the tag must stay a direct child of it for BattleWindow to
    /// find the text.
    /// </summary>
    internal const string StarCountPath = StarTagName + "/" + StarCount;
    internal const string StartTest = "StartTest";
    internal const string LevelField = "InputField";

    /// <summary>
    /// Slot centres stand this far left and right of the cell's middle, 480 units apart.
    /// </summary>
    const float SlotX = 240;
    const float LanternWidth = 20 * UiKit.Pixel;
    const float LanternHeight = 24 * UiKit.Pixel;
    const float PathWidth = 4 * UiKit.Pixel;
    /// <summary>
    /// Used only while the path sprite is not loaded.
    /// </summary>
    static readonly Color Path = Color.FromBytes(0x2A, 0x35, 0x66);

    public static void Register(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.BattleWindow], Build);

    static SceneObject Build()
    {
        // Hidden because it is only the pattern for the rows, not a row itself.
        var cell = Cell().Hidden();
        // Anchored and pivoted at the top edge, so a Y of 0 shows the first cell and a larger Y
        // scrolls down, as MapScrollViewControl.JumpToCell expects.
        var content = Ui.Node("Content").Anchors(new(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0);
        // The view itself catches the pointer, so a drag or a wheel turn on the dark ground between the lanterns
        // scrolls the path as one on a lantern does.
        var scroll = Ui.Image("Scroll", color: Color.Clear)
            .Stretch(0, StickWindowTemplate.BarHeight + 168, 0, StickWindowTemplate.TopHeight + 120)
            .With<RectMask>()
            .Children(content, cell);
        scroll
            .With<ScrollRect>(s =>
            {
                s.Content = content.RectTransform;
                s.Vertical = true;
                s.Horizontal = false;
            })
            .With<RecyclingList>(l =>
            {
                l.RowTemplate = cell;
                l.RowHeight = MapScrollViewControl.CellSize;
            });
        // The list exists only once the chain above has added it, so this lookup has to come after
        // it.
        var list = scroll.GetComponent<RecyclingList>();
        scroll.With<MapScrollViewControl>(m =>
        {
            m.scroller = list;
            // Must be the same cell as the list's RowTemplate, since MapScrollViewControl.Load
            // assigns it there again.
            m.cellViewPrefab = cell.GetComponent<LevelCellView>();
        });
        return Ui.Image("BattleWindow", color: UiKit.Night)
            .Stretch()
            .Children(
                Ui.Image(
                        "Glow",
                        HubArt.Sprite("moonglow"),
                        HubArt.Sprite("moonglow") is null ? HubArt.Clear : UiKit.Dusk with { A = 0.25f }
                    )
                    .Anchor(0.5f, 1)
                    .At(0, -420)
                    .Size(1080, 720),
                scroll,
                StarTag(),
                UiKit.SecondaryButton(StartTest, "").Anchor(1, 0).At(-288, 420).Hidden(),
                Ui.Image(LevelField, color: UiKit.Deep)
                    .Anchor(0, 0)
                    .At(288, 420)
                    .Size(360, 96)
                    .Children(Ui.Text("Text", "", UiKit.TextBody, UiKit.Moonlight).Stretch(UiKit.SpaceS))
                    .With<InputField>(f => f.ContentType = ContentType.Digits)
                    .Hidden()
            );
    }

    /// <summary>
    /// The tag is 96 high and hangs 12 below the top bar, so it ends at TopHeight + 108, 12 short
    /// of where the scroll view begins.
    /// </summary>
    static SceneObject StarTag()
    {
        var tag = UiKit
            .Counter(StarTagName, CounterIcon.Gold, "0")
            .Anchor(0.5f, 1)
            .Pivot(0.5f, 1)
            .At(0, -StickWindowTemplate.TopHeight - UiKit.SpaceS);
        // The counter names its number "Num"; without the new name StarCountPath would lead
        // nowhere and the total would stay "0".
        tag.Transform.Find(UiKit.CounterNumber)!.SceneObject.Name = StarCount;
        // Without the star sprite the counter keeps its gold icon.
        if (
            HubArt.Sprite("star") is { } star
            && tag.Transform.Find(UiKit.CounterIconName)?.SceneObject.GetComponent<Image>() is { } icon
        )
            icon.Sprite = star;
        return tag;
    }

    /// <summary>
    /// Line0 and Line2 are centred on the cell's lower edge and 300 - 144 = 156 long, so they run
    /// from 72 below this cell's middle to 72 above the next one's. Line1 is 480 - 120 = 360 long
    /// and fills the gap between the two lanterns. LevelCellView shows Line2 on a cell that starts
    /// at "Top", Line0 on one that starts at "Down", and neither on the last cell.
    /// </summary>
    static SceneObject Cell() =>
        Ui.Node("Cell")
            .Size(0, MapScrollViewControl.CellSize)
            .With<LevelCellView>()
            .Children(
                Deco(),
                PathPiece(
                    "Line0",
                    -SlotX,
                    -MapScrollViewControl.CellSize / 2,
                    PathWidth,
                    MapScrollViewControl.CellSize - LanternHeight
                ),
                PathPiece("Line1", 0, 0, 2 * SlotX - LanternWidth, PathWidth),
                PathPiece(
                    "Line2",
                    SlotX,
                    -MapScrollViewControl.CellSize / 2,
                    PathWidth,
                    MapScrollViewControl.CellSize - LanternHeight
                ),
                Slot("Top", -SlotX),
                Slot("Down", SlotX)
            );

    /// <summary>
    /// Kept between the two slots and centred on the cell, because LevelCellView mirrors it by a
    /// negative X scale on alternate cells.
    /// </summary>
    static SceneObject Deco() =>
        Ui.Node("Deco")
            .Anchor(0.5f, 0.5f)
            .Size(1080, MapScrollViewControl.CellSize)
            .Children(
                HubArt.Icon("Bush", "bush", UiKit.Deep).Anchor(0.5f, 0.5f).At(-96, -156),
                HubArt.Icon("Flower", "flower", UiKit.Dusk).Anchor(0.5f, 0.5f).At(108, -144),
                HubArt.Icon("Stone", "stone", UiKit.Deep).Anchor(0.5f, 0.5f).At(18, -216)
            );

    static SceneObject PathPiece(string name, float x, float y, float w, float h)
    {
        var s = HubArt.Sprite("path");
        return Ui.Image(name, s, s is null ? Path : Color.White, sliced: true)
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Anchor(0.5f, 0.5f)
            .At(x, y)
            .Size(w, h);
    }

    /// <summary>
    /// Holds all three states on one spot; LevelCellView.InitLevelItem looks up "Unlock", "Lock"
    /// and "Active" without a null check and leaves exactly one of them active.
    /// </summary>
    static SceneObject Slot(string name, float x) =>
        Ui.Node(name).Anchor(0.5f, 0.5f).At(x, 0).Size(216, 264).Children(Unlocked(), Locked(), HeldBack());

    static SceneObject Unlocked()
    {
        var stars = Ui.Node("StarRoot").Anchor(0.5f, 0).Pivot(0.5f, 1).At(0, 12).Size(3 * 48, 48);
        // Offsets come out as -48, 0 and 48, with the middle star 6 units lower, which gives a
        // shallow arc.
        for (var i = 0; i < 3; i++)
            stars.Children(
                HubArt.Icon("Star" + i, "star_empty", UiKit.Dusk).Anchor(0.5f, 0.5f).At((i - 1) * 48, i == 1 ? -6 : 0)
            );
        // The button gets no listener here: each fill of a recycled cell replaces it with one for
        // the level then shown.
        return HubArt
            .Icon("Unlock", "lantern", UiKit.Lantern)
            .Anchor(0.5f, 0.5f)
            .At(0, 24)
            .With<Button>()
            .Children(
                // The glass sits two sprite pixels above the lantern's middle.
                Ui.Text("Index", "", UiKit.TextBody, UiKit.Night).Anchor(0.5f, 0.5f).At(0, 12).Size(LanternWidth, 60),
                HubArt.Icon("New", "sparkle", UiKit.Lantern).Anchor(1, 1).At(0, 0),
                HubArt.Icon("Dot", "seed", UiKit.Moonlight).Anchor(0, 1).At(6, -18),
                stars,
                HubArt.Icon("Hand", "hand", UiKit.Moonlight).Anchor(1, 0).At(12, -24).Hidden()
            );
    }

    static SceneObject Locked() =>
        HubArt
            .Icon("Lock", "lantern_off", UiKit.Deep)
            .Anchor(0.5f, 0.5f)
            .At(0, 24)
            .Children(HubArt.Icon("LockIcon", "lock", UiKit.Dusk).Anchor(0.5f, 0.5f).At(0, -12))
            .Hidden();

    /// <summary>
    /// Shown when the level has a record but the player's stars fall short; "StarCount" here takes
    /// the stars needed and is not the window's total.
    /// </summary>
    static SceneObject HeldBack() =>
        HubArt
            .Icon("Active", "lantern_off", UiKit.Deep)
            .Anchor(0.5f, 0.5f)
            .At(0, 24)
            .Children(
                HubArt.Icon("NeedStar", "star", UiKit.Lantern).Anchor(0.5f, 0.5f).At(0, 12),
                Ui.Text("StarCount", "", UiKit.TextSmall, UiKit.Moonlight)
                    .Anchor(0.5f, 0.5f)
                    .At(0, -42)
                    .Size(LanternWidth, 30)
            )
            .Hidden();
}
