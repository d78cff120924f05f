using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class CommonRewardWindow
{
    /// <summary>Registers the template: the item's icon on a glow, its count and name, the multiplier offer and the close buttons.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.CommonRewardWindow], () => UiKit.PopWindow(
                "CommonRewardWindow",
                864,
                1104,
                RewardArt
                    .Label("Title", TextIds.RewardTitle, UiKit.TextTitle, UiKit.Lantern)
                    .Anchors(new(0, 1), System.Numerics.Vector2.One)
                    .Pivot(0.5f, 1)
                    .At(0, -UiKit.SpaceL)
                    .Size(-2 * UiKit.SpaceXL, UiKit.TextTitle + UiKit.SpaceM),
                Ui.Image(
                        "Glow",
                        UiKit.Sprite("tag"),
                        UiKit.Sprite("tag") is null ? UiKit.Night : Color.White,
                        sliced: true
                    )
                    .With<Image>(i => i.PixelScale = UiKit.Pixel)
                    .Anchor(0.5f, 1)
                    .At(0, -360)
                    .Size(336, 336)
                    .Children(RewardArt.Image("ResIcon", UiKit.Sprite("gold"), UiKit.Lantern, 192)),
                Ui.Text("Count", "0", UiKit.TextTitle, UiKit.Lantern).Anchor(0.5f, 1).At(0, -600).Size(768, 96),
                Ui.Text("Name", "", UiKit.TextBody, UiKit.Moonlight).Anchor(0.5f, 1).At(0, -684).Size(768, 72),
                Ui.Text("Desc", "", UiKit.TextSmall, UiKit.Dusk).Anchor(0.5f, 1).At(0, -744).Size(768, 48),
                Ui.Node("ButtonRoot")
                    .Anchor(0.5f, 0)
                    .Pivot(0.5f, 0)
                    .At(0, UiKit.SpaceL)
                    .Size(UiKit.MainButtonSize.X, 288)
                    .With<VerticalLayoutGroup>(g =>
                    {
                        g.Spacing = UiKit.SpaceM;
                        // Alone, the collect button stands in the middle of the space that the offer shares with it.
                        g.ChildAlignment = TextAnchor.MiddleCenter;
                    })
                    .Children(
                        RewardArt
                            .WithAdvertBadge(UiKit.MainButton("Btn_Video", ""))
                            .Children(
                                Ui.Text("TextMul", "", UiKit.TextBody, UiKit.Night)
                                    .Stretch(UiKit.SpaceXL + UiKit.SpaceM, UiKit.SpaceS, UiKit.SpaceM, 0)
                            )
                            .Hidden(),
                        UiKit.SecondaryButton("Btn_Close", "").LabelFromId(TextIds.ResultCollect)
                    ),
                UiKit.CloseButton().Hidden()
            ));
}
