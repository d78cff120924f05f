/*
 * Builds the skin page's scene objects in code and registers them under the paths by which the
 * page and its rows are loaded. RegisterTemplate stores factories, and Row and ControlButton
 * assemble one list row when its factory runs. The object names given here are a contract with
 * SkinItem, which finds its parts by them.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class SkinWindow
{
    /// <summary>
    /// Also returned by the window as its ItemHeight, so the list's spacing and the row's real
    /// height change together.
    /// </summary>
    const float RowHeight = 312;
    const float PlateSide = 36 * UiKit.Pixel;
    const float IconSide = 32 * UiKit.Pixel;
    static readonly Vector2 ButtonSize = new(336, 144);

    /// <summary>Registers the page, its row and the skins' pictures.</summary>
    internal static void RegisterTemplate(Resources resources)
    {
        resources.Template(GlobalConfig.windowPath[WindowName.SkinWindow], () =>
            Economy.ListWindow("SkinWindow", TextIds.SkinTitle)
        );
        // Has to equal the path that the SkinWindow constructor passes to its base.
        resources.Template("UI/Prefabs/SkinWindow/SkinItem", Row);
        SkinArt.Register(resources);
    }

    // The creature on its plate at the left, name and skills in the middle, the button with its tag at the right.
    static SceneObject Row()
    {
        var row = UiKit.ListRow("SkinItem", "", RowHeight);
        var textLeft = UiKit.SpaceM + PlateSide + UiKit.SpaceM;
        // Negative because the text is anchored to both sides of the row, so its size is what is
        // taken off the row's width. If textLeft were 200 and SpaceM 20, this would be -(200 + 336
        // + 40) = -576, leaving 424 in a row 1000 wide.
        var textWidth = -(textLeft + ButtonSize.X + 2 * UiKit.SpaceM);
        // The list row's own label becomes the name text; the rename has to come first, as the
        // next lookup uses the new name.
        row.Transform.Find(UiKit.LabelName)!.SceneObject.Name = "Name";
        row.Transform.Find("Name")!
            .SceneObject.Anchors(new(0, 1), new(1, 1))
            .Pivot(0, 1)
            .At(textLeft, -UiKit.SpaceL)
            .Size(textWidth, UiKit.TextBody + UiKit.SpaceS)
            .With<Text>(t => t.Color = UiKit.Lantern);
        // Without the sprite the plate is a plain dark square; with it, white leaves the picture's
        // colours as drawn.
        var plate = EconomyArt("plate");
        return row.Children(
            Ui.Image("Plate", plate, plate is null ? UiKit.Dusk : Color.White)
                .Anchor(0, 0.5f)
                .At(UiKit.SpaceM + PlateSide / 2, 0)
                .Size(PlateSide, PlateSide)
                .With<Image>(i => i.RaycastTarget = false)
                .Children(
                    Ui.Image("Icon", null, Color.White)
                        .Size(IconSide, IconSide)
                        .With<Image>(i => i.RaycastTarget = false)
                ),
            Ui.Text("SkillDesc", "", UiKit.TextSmall, UiKit.Moonlight, TextAnchor.UpperLeft)
                .Anchors(new(0, 1), new(1, 1))
                .Pivot(0, 1)
                .At(textLeft, -UiKit.SpaceL - UiKit.TextBody - UiKit.SpaceM)
                .Size(textWidth, 4 * UiKit.TextSmall)
                .With<Text>(t => t.Wrap = true),
            ControlButton()
        );
    }

    static Sprite? EconomyArt(string name) => App.Current.Resources.Load<Sprite>("Sprites/economy/" + name);

    static SceneObject ControlButton()
    {
        // Starts with no width at the left edge; the slider below receives it as its FillRect.
        var fill = Ui.Image("Fill", color: UiKit.Night)
            .Anchors(Vector2.Zero, new(0, 1))
            .Size(0, 0)
            .With<Image>(i => i.RaycastTarget = false);
        var button = Economy.RowButton("BtnControl", "Desc", ButtonSize);
        button.Transform.Find("Desc")!.SceneObject.Stretch(UiKit.SpaceS, UiKit.SpaceM, UiKit.SpaceS, 0);
        return button.Children(
            Economy.PriceTag("ImgAndText", RewardArt.CoinIcon, ButtonSize.X).AboveButton(),
            Ui.Image("Slider", color: UiKit.Dusk)
                .With<Image>(i => i.RaycastTarget = false)
                .Anchors(new(0, 0), new(1, 0))
                .Pivot(0.5f, 0)
                .At(0, UiKit.SpaceS + UiKit.Pixel)
                .Size(-2 * UiKit.SpaceM, UiKit.SpaceS)
                .Children(fill)
                .With<Slider>(s =>
                {
                    // The range matches the fraction that SkinItem writes, count divided by
                    // needed. The bar only displays progress, so it takes no input and its images
                    // let the press through to the button.
                    s.MinValue = 0;
                    s.MaxValue = 1;
                    s.FillRect = fill.RectTransform;
                    s.Interactable = false;
                })
        );
    }
}
