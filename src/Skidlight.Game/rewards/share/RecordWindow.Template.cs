using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class RecordWindow
{
    const string TgtImage = "tgtImage";
    const string BtnShare = "Btn_Share";
    const string BtnShare2 = "Btn_Share2";
    const string Bg = "Bg";
    const string BtnClose = "Btn_Close";
    const string SmallClose = "Close";
    const string Desc = "Desc";
    const string Count = "Count";

    const float PictureWidth = 672;
    const float PictureHeight = 504;

    /// <summary>Registers the template: the recording's picture, the line, the preparation bar or the reward, and the buttons.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.RecordWindow], () => UiKit.PopWindow(
                "RecordWindow",
                864,
                1464,
                EconomyArt.Title(TextIds.ShareTitle),
                Picture().Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -192),
                Ui.Text(Desc, "", UiKit.TextBody, UiKit.Moonlight)
                    .Anchor(0.5f, 1)
                    .Pivot(0.5f, 1)
                    .At(0, -720)
                    .Size(768, 120)
                    .With<Text>(t => t.Wrap = true),
                Ui.Node("Root").Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -864).Size(672, 96).Children(Bar(), Reward()),
                EconomyArt.ButtonColumn(
                    UiKit.MainButtonSize.Y + UiKit.SecondaryButtonSize.Y + UiKit.SpaceM,
                    UiKit.MainButton(BtnShare, "").LabelFromId(TextIds.ShareButton),
                    UiKit.SecondaryButton(BtnClose, "").LabelFromId(TextIds.ShareNoThanks),
                    // The small close: a quiet line under the share button that still takes a tap across its width.
                    Ui.Image(SmallClose, color: Color.White with { A = 0 })
                        .With<Button>()
                        .Size(336, 72)
                        .Children(
                            RewardArt.Label("Label", TextIds.ShareNoThanks, UiKit.TextSmall, UiKit.Dusk).Stretch()
                        )
                        .Hidden()
                ),
                UiKit.CloseButton()
            ));

    // The picture is a button of its own: a tap on it shares too. The film badge in its corner is the second share button.
    static SceneObject Picture()
    {
        var tag = UiKit.Sprite("tag");
        return Ui.Image(Bg, tag, tag is null ? UiKit.Night : Color.White, sliced: true)
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .With<Button>(b => b.PressedScale = 0.98f)
            .Size(PictureWidth, PictureHeight)
            .Children(
                EconomyArt.Image("Film", "film").Anchor(0.5f, 0.5f),
                Ui.Image(TgtImage, color: Color.White with { A = 0 })
                    .Stretch(UiKit.SpaceM)
                    .With<Image>(i => i.RaycastTarget = false),
                EconomyArt
                    .Image(BtnShare2, "film")
                    .With<Image>(i => i.RaycastTarget = true)
                    .With<Button>()
                    .Anchor(1, 0)
                    .At(-UiKit.SpaceXL / 2 - UiKit.SpaceS, UiKit.SpaceXL / 2 + UiKit.SpaceS)
            );
    }

    static SceneObject Bar()
    {
        var fill = Ui.Image("Fill", color: UiKit.Lantern).Anchors(Vector2.Zero, new(0, 1)).Pivot(0, 0.5f).Size(0, 0);
        return Ui.Node("Slider")
            .Anchor(0.5f, 0.5f)
            .Size(624, 24)
            .Children(
                Ui.Image("Frame", color: UiKit.Dusk).Stretch(-8),
                Ui.Image("Background", color: UiKit.Night).Stretch(-4),
                Ui.Node("FillArea").Stretch().Children(fill)
            )
            .With<Slider>(s =>
            {
                s.FillRect = fill.RectTransform;
                s.Interactable = false;
            });
    }

    // The reward group is the parent of the tag that holds the count, which the window hides until the bar is full.
    static SceneObject Reward() =>
        Ui.Node("Reward").Stretch().Children(EconomyArt.Counter("Tag", CounterIcon.Gold, Count).Anchor(0.5f, 0.5f));
}
