/*
 * Builds the battle HUD's scene tree in code and registers the builder under the window's path.
 * Build stretches one root and hangs four independent branches on it: the top row, the buff row,
 * the level's text lines and a return button. The buff badge, the text lines and the return button
 * start hidden, because a plain level needs none of them at first. The constants name the nodes,
 * so code that looks a node up uses the same string that created it.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The HUD's template: gold, the level's stars and the settings along the top, the buff badges along the bottom, the user level's labels.</summary>
/// <remarks>Nothing of it takes the pointer but its buttons, so a drag anywhere else steers the hero.</remarks>
static class InBattleWindowTemplate
{
    /// <summary>
    /// The path constants repeat the nesting built below, for example BottomRoot/BuffRoot/BuffBg.
    /// Moving a node to another parent means changing its path too, or a lookup by that path finds
    /// nothing.
    /// </summary>
    internal const string TopRoot = "TopRoot";
    internal const string BottomRoot = "BottomRoot";
    internal const string MakerRoot = "MakerRoot";
    internal const string StarRoot = "StarRoot";
    internal const string StarRootPath = TopRoot + "/" + StarRoot;
    internal const string BuffRoot = "BuffRoot";
    internal const string BuffBadge = "BuffBg";
    internal const string BuffBadgePath = BottomRoot + "/" + BuffRoot + "/" + BuffBadge;
    internal const string BuffIcon = "BuffImg";
    internal const string BuffCount = "CD";
    internal const string Setting = "Setting";
    internal const string ReturnEditPlay = "Return-EditPlay";
    internal const string GoldCount = "Count";
    internal const string AuthorName = "Name";
    internal const string Success = "Success";
    internal const string Times = "Times";
    internal const string Flower = "Flower";
    internal const string Id = "Id";

    public static void Register(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.InBattleWindow], Build);

    static SceneObject Build() =>
        Ui.Node("InBattleWindow").Stretch().Children(Top(), Bottom(), Maker(), ReturnButton());

    static SceneObject Top()
    {
        var gold = UiKit
            .Counter("Gold", CounterIcon.Gold, "0")
            .Anchor(0, 1)
            .Pivot(0, 1)
            .At(UiKit.SpaceL, -UiKit.SpaceL);
        // The counter arrives with its number under UiKit's own name. It has to be found by that
        // name first, then renamed so that GoldCount finds it; a counter without such a child
        // fails here.
        gold.Transform.Find(UiKit.CounterNumber)!.SceneObject.Name = GoldCount;
        var stars = Ui.Node(StarRoot).Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -UiKit.SpaceL).Size(3 * 84, 96);
        // Offsets run -84, 0 and 84 from the centre, which fills the 252 units of StarRoot with
        // Star0 to Star2 from left to right.
        for (var i = 0; i < 3; i++)
            stars.Children(HubArt.Icon("Star" + i, "star_white", Color.White).Anchor(0.5f, 0.5f).At((i - 1) * 84, 0));
        return Ui.Node(TopRoot)
            .Stretch()
            .Children(
                gold,
                stars,
                HubArt
                    .Icon(Setting, "pause", UiKit.Dusk)
                    .With<Button>()
                    .Anchor(1, 1)
                    .Pivot(1, 1)
                    .At(-UiKit.SpaceL, -UiKit.SpaceL)
            );
    }

    static SceneObject Bottom()
    {
        // With the sprite present the tint is white, so the art keeps its colours; without it the
        // plain box is tinted Night and the badge stays readable. The count's left inset of 96
        // leaves room for the icon.
        var badge = Ui.Image(
                BuffBadge,
                UiKit.Sprite("tag"),
                UiKit.Sprite("tag") is null ? UiKit.Night : Color.White,
                true
            )
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Size(192, 96)
            .Children(
                HubArt.Icon(BuffIcon, "shield", UiKit.Dusk).Anchor(0, 0.5f).At(UiKit.SpaceL, 0),
                Ui.Text(BuffCount, "", UiKit.TextBody, UiKit.Moonlight).Stretch(96, 0, UiKit.SpaceS, 0)
            )
            .Hidden();
        // The anchors span the bottom edge, so a width of 0 means the full width with nothing
        // added. The height of 96 matches the badge's.
        return Ui.Node(BottomRoot)
            .Anchors(Vector2.Zero, new(1, 0))
            .Pivot(0.5f, 0)
            .At(0, UiKit.SpaceL)
            .Size(0, 96)
            .Children(
                Ui.Node(BuffRoot)
                    .Stretch(UiKit.SpaceL, 0, UiKit.SpaceL, 0)
                    .With<HorizontalLayoutGroup>(g =>
                    {
                        g.Spacing = UiKit.SpaceM;
                        // The group places the badges itself, from the left, which is why the
                        // badge sets no anchor of its own.
                        g.ChildAlignment = TextAnchor.MiddleLeft;
                    })
                    .Children(badge)
            );
    }

    /// <summary>The height of the bar under a community or city level's lines, in canvas units.</summary>
    public const float MakerBarHeight = 5 * 48 + 2 * UiKit.SpaceL;

    static SceneObject Maker()
    {
        // Each line spans the block's width and hangs 48 units lower per row: row 3 starts at
        // -144.
        SceneObject Line(string name, int row, float size, Color color) =>
            Ui.Text(name, "", size, color, TextAnchor.MiddleLeft)
                .Anchors(new(0, 1), new(1, 1))
                .Pivot(0.5f, 1)
                .At(0, -row * 48)
                .Size(0, 48);
        // A community level is larger than the screen and the camera follows the hero across it, so its
        // lines stand on a bar of their own: the maze passes under the bar rather than through the text.
        var bar = Ui.Image("Bar", color: UiKit.Night with { A = 0.88f })
            .With<Image>(i => i.RaycastTarget = false)
            .Anchor(0, 1)
            .Pivot(0, 1)
            .At(-UiKit.SpaceL, UiKit.SpaceL)
            .Size(DrawList.ScreenWidth, MakerBarHeight);
        // Five rows of 48 make 240 units; a sixth row needs this size and MakerBarHeight changed
        // together. The bar's offset cancels this node's margin, so it starts in the canvas
        // corner. The block shares that corner with the gold counter and would cover it if both
        // showed.
        return Ui.Node(MakerRoot)
            .Anchor(0, 1)
            .Pivot(0, 1)
            .At(UiKit.SpaceL, -UiKit.SpaceL)
            .Size(600, 5 * 48)
            .Children(
                bar,
                Line(AuthorName, 0, UiKit.TextBody, UiKit.Lantern),
                Line(Success, 1, UiKit.TextSmall, UiKit.Moonlight),
                Line(Times, 2, UiKit.TextSmall, UiKit.Moonlight),
                Line(Flower, 3, UiKit.TextSmall, UiKit.Moonlight),
                Line(Id, 4, UiKit.TextSmall, UiKit.Dusk)
            )
            .Hidden();
    }

    /// <summary>
    /// It takes the same corner and margin as the settings button, so the two overlap if both show.
    /// </summary>
    static SceneObject ReturnButton() =>
        HubArt
            .Icon(ReturnEditPlay, "back", UiKit.Dusk)
            .With<Button>()
            .Anchor(1, 1)
            .Pivot(1, 1)
            .At(-UiKit.SpaceL, -UiKit.SpaceL)
            .Hidden();
}
