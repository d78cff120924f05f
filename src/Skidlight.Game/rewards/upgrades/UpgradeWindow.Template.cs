/*
 * Builds the upgrade page's node trees in code and registers them under the paths that the window
 * and its rows load. RegisterTemplate has to run before the page loads its row, and it also maps
 * the icon paths to their sprites. Row lays out one entry and adds the buttons from GoldButton and
 * FreeButton, which share one size and place, so only one is meant to show at a time. UpgradeItem
 * finds these nodes by name or path, so a node renamed here must be renamed there too.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class UpgradeWindow
{
    /// <summary>
    /// UpgradeWindow.ItemHeight returns this as well and the list is sized from it: 3 rows take 3 *
    /// 264 = 792, plus two gaps of SpaceM.
    /// </summary>
    const float RowHeight = 264;
    const float IconSide = 24 * UiKit.Pixel;
    const float LevelLabelWidth = 108;
    static readonly Vector2 ButtonSize = new(336, 144);

    /// <summary>Registers the page, its row and the three upgrade icons.</summary>
    internal static void RegisterTemplate(Resources resources)
    {
        resources.Template(GlobalConfig.windowPath[WindowName.UpgradeWindow], () =>
            Economy.ListWindow("UpgradeWindow", TextIds.UpgradeTitle)
        );
        resources.Template("UI/Prefabs/UpgradeWindow/UpgradeItem", Row);
        for (var type = 0; type < 3; type++)
        {
            // Declared inside the loop so that each loader keeps its own path. The loop variable
            // is shared between the lambdas, and one reading it after the loop would see 3 and ask
            // for "skill3".
            var sprite = "Sprites/economy/skill" + Invariant.Text(type);
            resources.Asset("UISprite/AttributeIcon/Skill" + Invariant.Text(type), () =>
                resources.Load<Sprite>(sprite)!
            );
        }
    }

    // Icon at the left, name with its level and the value under it, the button at the right.
    static SceneObject Row()
    {
        var row = UiKit.ListRow("UpgradeItem", "", RowHeight);
        row.Transform.Find(UiKit.LabelName)!.SceneObject.Name = "Name";
        // Found by the name just given. The anchors span the row, so the size is relative to the
        // row's width: the negative value leaves out the icon, the 336 wide button and three gaps
        // of SpaceL.
        row.Transform.Find("Name")!
            .SceneObject.Anchors(new(0, 1), new(1, 1))
            .Pivot(0, 1)
            .At(IconSide + UiKit.SpaceL, -UiKit.SpaceL)
            .Size(-(IconSide + ButtonSize.X + 3 * UiKit.SpaceL), UiKit.TextBody + UiKit.SpaceS)
            .With<Text>(t => t.Color = UiKit.Lantern);
        var textLeft = IconSide + UiKit.SpaceL + UiKit.SpaceM;
        var textWidth = -(IconSide + ButtonSize.X + 3 * UiKit.SpaceL);
        // The icon has no sprite until UpgradeItem sets one by type. "LevelNum" starts at
        // LevelLabelWidth, exactly where the label before it ends. The free button starts hidden,
        // so a fresh row shows the gold one.
        return row.Children(
            Ui.Image("Icon", null, Color.White)
                .Anchor(0, 0.5f)
                .At(UiKit.SpaceM + IconSide / 2, 0)
                .Size(IconSide, IconSide)
                .With<Image>(i => i.RaycastTarget = false),
            Ui.Node("Level")
                .Anchors(new(0, 0), new(1, 0))
                .Pivot(0, 0)
                .At(textLeft, UiKit.SpaceL)
                .Size(textWidth, UiKit.TextSmall + UiKit.SpaceS)
                .Children(
                    RewardArt
                        .Label("LevelLabel", TextIds.UpgradeLevel, UiKit.TextSmall, UiKit.Dusk)
                        .With<Text>(t => t.Alignment = TextAnchor.MiddleLeft)
                        .Anchor(0, 0.5f)
                        .Pivot(0, 0.5f)
                        .Size(LevelLabelWidth, UiKit.TextSmall + UiKit.SpaceS),
                    Ui.Text("LevelNum", "0", UiKit.TextSmall, UiKit.Moonlight, TextAnchor.MiddleLeft)
                        .Anchor(0, 0.5f)
                        .Pivot(0, 0.5f)
                        .At(LevelLabelWidth, 0)
                        .Size(120, UiKit.TextSmall + UiKit.SpaceS)
                ),
            Ui.Text("UpgradeDesc", "", UiKit.TextSmall, UiKit.Moonlight, TextAnchor.MiddleLeft)
                .Anchors(new(0, 0.5f), new(1, 0.5f))
                .Pivot(0, 0.5f)
                .At(textLeft, 0)
                .Size(textWidth, 2 * UiKit.TextSmall + UiKit.SpaceS)
                .With<Text>(t => t.Wrap = true),
            GoldButton(),
            FreeButton().Hidden()
        );
    }

    static SceneObject GoldButton()
    {
        // "Root" covers the whole button, so AboveButton sets the tag over the button's own top
        // edge. UpgradeItem reaches the tag as "Root/IconSlider" to hide the price at the top
        // level.
        var button = Economy.RowButton("BtnUpgrade", "Desc", ButtonSize);
        return button.Children(
            Ui.Node("Root")
                .Stretch()
                .Children(Economy.PriceTag("IconSlider", RewardArt.CoinIcon, ButtonSize.X).AboveButton())
        );
    }

    // The free level: the advert badge and "Free", the count-down on the tag above, the bar draining inside.
    static SceneObject FreeButton()
    {
        var button = RewardArt.WithAdvertBadge(Economy.RowButton("BtnFree", "FreeDesc", ButtonSize));
        button.Transform.Find("AdBadge")!.SceneObject.Name = "FreeIcon";
        // The left inset keeps the label clear of the advert badge. The text is the id 62002
        // itself, for LanguageTextPatch to work on; UpgradeItem never writes this label.
        button
            .Transform.Find("FreeDesc")!
            .SceneObject.Stretch(UiKit.SpaceL + UiKit.IconSize * 0.75f, UiKit.SpaceM, UiKit.SpaceM, 0)
            .With<Text>(t => t.Value = Invariant.Text(TextIds.UpgradeFree))
            .With<LanguageTextPatch>();
        // Starts with no width at the bar's left edge and at its full height; the slider below
        // takes it as its FillRect.
        var fill = Ui.Image("Fill", color: UiKit.Night)
            .Anchors(Vector2.Zero, new(0, 1))
            .Size(0, 0)
            .With<Image>(i => i.RaycastTarget = false);
        var tag = Economy.PriceTag("TimeTag", RewardArt.CoinIcon, ButtonSize.X).AboveButton();
        // The price tag is reused for the time, so its coin is hidden and "Count" becomes
        // "FreeTime". Without the new name, a search for "Count" would match both this text and
        // the gold price.
        tag.Transform.Find("ResIcon")!.SceneObject.Hidden();
        tag.Transform.Find("Count")!.SceneObject.Name = "FreeTime";
        // Gives the text the space the hidden coin had: the left inset drops from TextBody +
        // SpaceS to SpaceS.
        tag.Transform.Find("FreeTime")!.SceneObject.Stretch(UiKit.SpaceS, 0, UiKit.SpaceS, 0);
        return button.Children(
            tag,
            Ui.Node("Root")
                .Anchors(new(0, 0), new(1, 0))
                .Pivot(0.5f, 0)
                .At(0, UiKit.SpaceS + UiKit.Pixel)
                .Size(-2 * UiKit.SpaceM, UiKit.SpaceS)
                .Children(
                    Ui.Image("Slider", color: UiKit.Dusk)
                        .With<Image>(i => i.RaycastTarget = false)
                        .Stretch()
                        .Children(fill)
                        .With<Slider>(s =>
                        {
                            s.MinValue = 0;
                            // The range 0 to 1 fits the share of time left that UpgradeItem
                            // writes, so other limits here would need another formula there.
                            s.MaxValue = 1;
                            s.FillRect = fill.RectTransform;
                            s.Interactable = false;
                        })
                )
        );
    }
}
