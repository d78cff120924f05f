/*
 * Builds the community hub's list rows in code and registers each builder under a resource path.
 * Every builder starts from Row for the frame and hangs pieces on it: PictureButton at the left,
 * Line and Likes from TextLeft rightwards, ItemButton for labelled buttons; the ranking row places
 * its own head picture and texts instead. Texts start empty, and the item classes fill them after
 * finding nodes by name and component kind, so a node renamed here must be renamed in its item
 * class too.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The community hub's list items: a framed row with the level's picture at the left and its lines beside it.</summary>
static class EditorItemTemplates
{
    const string Path = "UI/Prefabs/MapEditorWindow/";

    /// <summary>
    /// EditorMyLevelItem looks this node up under its two buttons to swap or hide the icon, so
    /// ItemButton must keep it a direct child of the button.
    /// </summary>
    internal const string ButtonIcon = "Icon";
    internal const string HeadRoot = "HeadRoot";
    internal const string HeadImage = "HeadImage";
    /// <summary>
    /// EditorRankItem follows this path from the row's root, so the head image must stay nested in
    /// its frame, directly under the row.
    /// </summary>
    internal const string HeadPath = HeadRoot + "/" + HeadImage;
    const float Picture = 240;
    /// <summary>
    /// One SpaceM lies left of the picture and one right of it; PictureButton's centre at SpaceM +
    /// Picture / 2 relies on the same sum.
    /// </summary>
    const float TextLeft = Picture + 2 * UiKit.SpaceM;
    /// <summary>
    /// The second column starts 336 after TextLeft, and the two together take 672.
    /// </summary>
    const float Column = 336;

    /// <summary>
    /// Hands over the builder methods themselves, not built rows; each path ends in the name that
    /// the builder gives its root.
    /// </summary>
    public static void Register(Resources resources)
    {
        resources.Template(Path + "EditorDesignItem", Design);
        resources.Template(Path + "EditorMyLevelItem", MyLevel);
        resources.Template(Path + "EditorRankItem", Rank);
        resources.Template(Path + "EditorRecommendItem", Recommend);
    }

    /// <summary>
    /// Lines sit 90 apart, at 54, 144 and 234 below the top, which leaves 54 under the last in a
    /// row of 288. The name borrows 96 from the second column: it runs from 0 to 432, and the
    /// right-aligned number from there to 672 less SpaceM.
    /// </summary>
    static SceneObject Design() =>
        Row("EditorDesignItem", 288)
            .Children(
                PictureButton(),
                Line("Name", 0, -54, Column + 96, UiKit.Moonlight),
                Line("Id", Column + 96, -54, Column - 96 - UiKit.SpaceM, UiKit.Dusk)
                    .With<Text>(t => t.Alignment = TextAnchor.MiddleRight),
                Line("Times", 0, -144, Column, UiKit.Moonlight),
                Line("Success", Column, -144, Column, UiKit.Moonlight),
                Line("Flower", 0, -234, Column, UiKit.Moonlight),
                Likes(Column, -234)
            );

    /// <summary>
    /// Lines step by 84 here to make room for the buttons, which are centred at 318 and 96 high and
    /// so cover 270 to 366 of the 384. "Flower" names both a text and a button; the item tells them
    /// apart by searching texts and buttons separately.
    /// </summary>
    static SceneObject MyLevel()
    {
        // The item hides the whole tag through the parent of "State", so that text must stay the
        // tag's direct child.
        var state = Ui.Image(
                "StateTag",
                UiKit.Sprite("tag"),
                UiKit.Sprite("tag") is null ? UiKit.Night : Color.White,
                true
            )
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Anchor(0, 1)
            .At(UiKit.SpaceM + Picture / 2, -UiKit.SpaceM - 48)
            .Size(Picture - UiKit.SpaceM, 72)
            .Children(Ui.Text("State", "", UiKit.TextSmall, UiKit.Lantern).Stretch(UiKit.SpaceS));
        // The name stops SpaceXL + SpaceM short of the two columns to keep clear of the close
        // button. The lower buttons are 312 wide with centres 336 apart, which leaves 24 between
        // them.
        return Row("EditorMyLevelItem", 384)
            .Children(
                PictureButton(),
                state,
                Line("Name", 0, -54, 2 * Column - UiKit.SpaceXL - UiKit.SpaceM, UiKit.Moonlight),
                // The number that others search for: as large as the row's other lines.
                Ui.Text("Id", "", UiKit.TextBody, UiKit.Dusk)
                    .Anchor(0, 0)
                    .At(UiKit.SpaceM + Picture / 2, UiKit.SpaceL)
                    .Size(Picture, UiKit.TextBody),
                Line("Times", 0, -138, Column, UiKit.Moonlight),
                Line("Success", Column, -138, Column, UiKit.Moonlight),
                Line("Flower", 0, -222, Column, UiKit.Moonlight),
                Likes(Column, -222),
                ItemButton("Edit", "BtnLeft", "pencil").Anchor(0, 1).At(TextLeft + 156, -318),
                ItemButton("Flower", "BtnRight", "bloom").Anchor(0, 1).At(TextLeft + 156 + 336, -318),
                UiKit.CloseButton("Cancel").At(-UiKit.SpaceL - UiKit.SpaceM, -UiKit.SpaceL - UiKit.SpaceM)
            );
    }

    /// <summary>
    /// From the left edge the place covers 24 to 144, the head frame 168 to 288, and the texts
    /// begin at 312. The score hangs from the right edge instead, so it follows the row's width.
    /// </summary>
    static SceneObject Rank()
    {
        var head = HubArt.Sprite("skin");
        return Row("EditorRankItem", 168)
            .Children(
                Ui.Text("Rank", "", UiKit.TextTitle, UiKit.Lantern).Anchor(0, 0.5f).At(84, 0).Size(120, 96),
                Ui.Image(HeadRoot, UiKit.Sprite("tag"), UiKit.Sprite("tag") is null ? UiKit.Night : Color.White, true)
                    .With<Image>(i => i.PixelScale = UiKit.Pixel)
                    .Anchor(0, 0.5f)
                    .At(228, 0)
                    .Size(120, 120)
                    .Children(Ui.Image(HeadImage, head, head is null ? UiKit.Dusk : Color.White).Stretch(UiKit.SpaceS)),
                Ui.Text("Name", "", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleLeft)
                    .Anchor(0, 0.5f)
                    .Pivot(0, 0.5f)
                    .At(312, 24)
                    .Size(372, 60),
                Ui.Text("Level", "", UiKit.TextSmall, UiKit.Dusk, TextAnchor.MiddleLeft)
                    .Anchor(0, 0.5f)
                    .Pivot(0, 0.5f)
                    .At(312, -36)
                    .Size(372, 36),
                Ui.Text("Score", "", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleRight)
                    .Anchor(1, 0.5f)
                    .Pivot(1, 0.5f)
                    .At(-UiKit.SpaceL, 0)
                    .Size(312, 72)
            );
    }

    // The whole card of a template is its button, copy icon included: the icon says what a tap does.
    static SceneObject Recommend() =>
        Row("EditorRecommendItem", 288)
            .With<Button>()
            .Children(
                PictureButton(),
                Line("Times", 0, -144, 2 * Column - UiKit.SpaceXL - UiKit.SpaceM, UiKit.Moonlight),
                CommunityArt.Icon("CopyIcon", "copy", UiKit.Dusk).Anchor(1, 0.5f).At(-UiKit.SpaceXL, 0)
            );

    /// <summary>
    /// Stretches across the parent's width: the negative width takes SpaceM off each side, while
    /// the height stays fixed. The pivot at the top makes the row's position that of its upper
    /// edge.
    /// </summary>
    static SceneObject Row(string name, float height)
    {
        var frame = UiKit.Sprite("row");
        return Ui.Image(name, frame, frame is null ? UiKit.Deep : Color.White, true)
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .Size(-2 * UiKit.SpaceM, height);
    }

    // The picture is the level's button: it plays, opens or copies the level.
    static SceneObject PictureButton() =>
        CommunityArt
            .Thumb("Bg", Picture)
            .Anchor(0, 0.5f)
            .At(UiKit.SpaceM + Picture / 2, 0)
            .With<Button>()
            .Children(CommunityArt.Icon("PlayIcon", "play", UiKit.Moonlight).Anchor(1, 0).At(-42, 42));

    /// <summary>
    /// Takes x as the left edge counted from TextLeft and y as the line's middle: -54 with a height
    /// of 60 covers 24 to 84 below the row's top.
    /// </summary>
    static SceneObject Line(string name, float x, float y, float width, Color color) =>
        Ui.Text(name, "", UiKit.TextBody, color, TextAnchor.MiddleLeft)
            .Anchor(0, 1)
            .Pivot(0, 0.5f)
            .At(TextLeft + x, y)
            .Size(width, 60);

    /// <summary>
    /// The heart's colour shows only when its sprite is missing, since Icon draws a found sprite in
    /// white.
    /// </summary>
    static SceneObject Likes(float x, float y) =>
        Ui.Node("Likes")
            .Anchor(0, 1)
            .Pivot(0, 0.5f)
            .At(TextLeft + x, y)
            .Size(Column, 60)
            .Children(
                CommunityArt.Icon("Heart", "heart", new Color(1, 0.35f, 0.43f)).Anchor(0, 0.5f).At(42, 0),
                Ui.Text("AgreeCount", "", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleLeft).Stretch(108, 0, 0, 0)
            );

    static SceneObject ItemButton(string name, string label, string icon)
    {
        var button = UiKit.SecondaryButton(name, "").Size(312, 96);
        var text = button.Transform.Find(UiKit.LabelName)!.SceneObject;
        // Renamed after the lookup so that the item can find the labels of its two buttons apart,
        // as "BtnLeft" and "BtnRight".
        text.Name = label;
        // Narrowing by 72 and shifting by 36 moves only the left edge of a label with a centred
        // pivot, 72 inwards, which clears the icon centred at 54.
        text.RectTransform!.SizeDelta -= new Vector2(72, 0);
        text.RectTransform.AnchoredPosition += new Vector2(36, 0);
        return button.Children(CommunityArt.Icon(ButtonIcon, icon, UiKit.Moonlight).Anchor(0, 0.5f).At(54, 0));
    }
}
