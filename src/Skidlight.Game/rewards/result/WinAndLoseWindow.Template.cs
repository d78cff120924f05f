/*
 * Builds the node tree of the level result pop-up and registers it as a factory under the window's
 * path. The tree holds both outcomes at once: win and lose title marks, and a star row and a
 * losing note that share one place. RefreshWin or RefreshLose then shows the parts that apply, and
 * FitPanel sizes the button stack and the panel to what is left showing. SetUIObject finds the
 * nodes by the constants declared here, so names and nesting must stay in step with it. The
 * multiplier bar is only drawn here; the factor paid comes from the ranges that Factor tests.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class WinAndLoseWindow
{
    const string VideoGoldBtn = "VideoGoldBtn";
    const string VideoEnergyBtn = "VideoEnergyBtn";
    const string VideoAllStarBtn = "VideoAllStarBtn";
    /// <summary>
    /// The close button in the stack, bound as closeDownBtn; the panel's own close button goes by
    /// UiKit.CloseName. Both lead to CloseCallBack, and the refresh methods choose which of them
    /// shows.
    /// </summary>
    const string BtnClose = "Btn_Close";
    const string BtnShare = "Btn_Share";
    const string Desc = "Desc";
    const string LoseDesc = "LoseDesc";
    const string GoldCount = "GoldCount";
    const string GoldBtnCount = "GoldBtnCount";
    const string GoldBtnMul = "GoldBtnMul";
    const string EnergyBtnCount = "EnergyBtnCount";
    const string Win = "Win";
    const string Lose = "Lose";
    const string Root = "Root";
    const string StarRoot = "StarRoot";
    const string Mul = "Mul";
    const string Point = "Point";
    const string ButtonRoot = "ButtonRoot";
    /// <summary>
    /// These nodes are bound by path instead of by bare name, so each path must repeat the nesting
    /// that RegisterTemplate builds. Moving a node under another parent means changing its path
    /// too.
    /// </summary>
    const string WinPath = UiKit.PanelName + "/" + UiKit.TitleName + "/" + Win;
    const string LosePath = UiKit.PanelName + "/" + UiKit.TitleName + "/" + Lose;
    const string StarRootPath = UiKit.PanelName + "/" + Root + "/" + StarRoot;
    const string MulPath = UiKit.PanelName + "/" + Root + "/" + Mul;
    const string PointPath = MulPath + "/" + Point;

    const float PanelWidth = 960;
    /// <summary>
    /// Only the starting height: FitPanel replaces it whenever the window is enabled. The rows are
    /// anchored to the panel's top, so their offsets hold when the height changes.
    /// </summary>
    const float PanelHeight = 1440;
    const float StarSide = 192;
    const float BarHeight = 72;

    // How far below the panel's top the gold row and the multiplier bar, with its labels, end.
    const float GoldBottom = 684;
    /// <summary>
    /// FitPanel starts from this value while the bar is active, and from GoldBottom otherwise. Both
    /// follow from the row positions: the gold tag is centred 624 down and 120 high, so it ends at
    /// 624 + 60 = 684. Moving or resizing a row means updating its value here.
    /// </summary>
    const float MulBottom = 876;

    // The bar's zones from the left end to the centre; the right half mirrors them.
    static readonly (float From, float To, string Label, Color Color)[] Zones =
    [
        (-240, -145, "x3", Color.FromBytes(0x4A, 0x54, 0x88)),
        (-145, -75, "x5", Color.FromBytes(0x7A, 0x86, 0xB8)),
        (-75, -20, "x8", Color.FromBytes(0xE8, 0xA0, 0x30)),
        (-20, 0, "x25", UiKit.Lantern),
    ];

    /// <summary>Registers the template: title, stars, gold, the multiplier bar and the offers stacked above the close button.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.WinAndLoseWindow], () =>
            UiKit.PopWindow(
                "WinAndLoseWindow",
                PanelWidth,
                PanelHeight,
                Ui.Node("Bg").Stretch(),
                UiKit
                    .Title("")
                    .Children(
                        TitleMarks(Win, "star", UiKit.Lantern),
                        TitleMarks(Lose, "star_empty", UiKit.Dusk).Hidden()
                    ),
                Ui.Text(Desc, "", UiKit.TextBody, UiKit.Moonlight).Anchor(0.5f, 1).At(0, -216).Size(864, 72),
                Ui.Node(Root)
                    .Stretch()
                    .Children(
                        StarRow().Anchor(0.5f, 1).At(0, -408),
                        RewardArt
                            .Label(LoseDesc, TextIds.ResultLoseNote, UiKit.TextBody, UiKit.Dusk)
                            .Anchor(0.5f, 1)
                            .At(0, -408)
                            .Size(816, 192)
                            .Hidden(),
                        GoldTag().Anchor(0.5f, 1).At(0, -624),
                        MultiplierBar().Anchor(0.5f, 1).At(0, -792)
                    ),
                Buttons().Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, UiKit.SpaceXL),
                UiKit.CloseButton().Hidden()
            )
        );

    /// <summary>
    /// Win and Lose fill the same title area, so just one of them may be active; the template
    /// starts with Win, and each refresh sets both.
    /// </summary>
    static SceneObject TitleMarks(string name, string sprite, Color fallback) =>
        Ui.Node(name)
            .Stretch()
            .Children(
                RewardArt.Image("Left", RewardArt.Sprite(sprite), fallback, 72).Anchor(0, 0.5f).At(36, 0),
                RewardArt.Image("Right", RewardArt.Sprite(sprite), fallback, 72).Anchor(1, 0.5f).At(-36, 0)
            );

    /// <summary>
    /// Stars lights slot i through GetChild(i).GetChild(0), so the slots must be added from left to
    /// right and the lit star "On" must stay the first child of its slot. The number of positions
    /// has to match FullStars.
    /// </summary>
    static SceneObject StarRow()
    {
        var row = Ui.Node(StarRoot).Size(720, 288);
        float[] x = [-228, 0, 228];
        float[] y = [-36, 36, -36];
        for (var i = 0; i < x.Length; i++)
            row.Children(
                RewardArt
                    .Image("Star" + Invariant.Text(i), RewardArt.Sprite("star_empty"), UiKit.Night, StarSide)
                    .At(x[i], y[i])
                    .Children(RewardArt.Image("On", RewardArt.Sprite("star"), UiKit.Lantern, StarSide).Hidden())
            );
        return row;
    }

    static SceneObject GoldTag() =>
        RewardArt
            .Well("GoldTag")
            .Size(432, 120)
            .Children(
                RewardArt.Image("Icon", UiKit.Sprite("gold"), UiKit.Lantern).Anchor(0, 0.5f).At(UiKit.SpaceXL, 0),
                Ui.Text(GoldCount, "+0", UiKit.TextBody, UiKit.Lantern).Stretch(UiKit.SpaceXL + 72, 0, UiKit.SpaceL, 0)
            );

    /// <summary>
    /// The bar's origin is its centre, which gives the zones, the pointer and the ranges in Factor
    /// one common x scale. The zones span 480 of the 504 units, leaving a 12 unit rim at each end,
    /// while the pointer turns at 225, short of the outer edge at 240.
    /// </summary>
    static SceneObject MultiplierBar()
    {
        var bar = Ui.Image(Mul, color: UiKit.Night).Size(504, BarHeight + 2 * UiKit.Pixel);
        foreach (var (from, to, label, color) in Zones)
        {
            // For the x3 zone, from -145 back to -240, the width is 95 and the centre -192.5, so
            // the pair lies at -192.5 and 192.5.
            var width = to - from;
            var centre = (from + to) / 2;
            // The centre zone is one piece across the middle; the others come in mirrored pairs.
            if (to == 0)
            {
                // Zones stores just the left half of this one, from -20 to 0, so the width is
                // doubled to 40 and the piece covers -20 to 20, the same span as range25.
                bar.Children(Ui.Image("Zone25", color: color).Size(2 * width, BarHeight));
                bar.Children(ZoneLabel(label, 0));
                continue;
            }
            // The stored centre is negative, so -centre is the distance from the middle and side
            // picks the half. Both pieces of a pair get the same name, so a lookup by name cannot
            // tell them apart.
            foreach (var side in new[] { -1f, 1f })
                bar.Children(
                    Ui.Image("Zone" + label, color: color).At(side * -centre, 0).Size(width, BarHeight),
                    ZoneLabel(label, side * -centre)
                );
        }
        // The pointer has to be a direct child of the bar: PointPath expects it there, and Update
        // reads its local x as a position on the bar. Its pivot is at the bottom edge, which puts
        // its lower end SpaceS inside the bar's top.
        return bar.Children(
            RewardArt
                .Image(Point, RewardArt.Sprite("pointer"), UiKit.Moonlight, 66)
                .Size(66, 54)
                .Pivot(0.5f, 0)
                .At(0, BarHeight / 2 - UiKit.SpaceS)
        );
    }

    static SceneObject ZoneLabel(string label, float x) =>
        Ui.Text("Label" + label, label, UiKit.TextSmall, UiKit.Moonlight)
            .At(x, -BarHeight / 2 - UiKit.SpaceM)
            .Size(96, UiKit.TextSmall + UiKit.SpaceS);

    /// <summary>
    /// The height of 600 is provisional; FitPanel sets it to the summed heights of the active
    /// buttons plus the gaps. The order below is also just a default, since RefreshUI can reassign
    /// the sibling indices of four of the buttons.
    /// </summary>
    static SceneObject Buttons() =>
        Ui.Node(ButtonRoot)
            .Size(UiKit.MainButtonSize.X, 600)
            .With<VerticalLayoutGroup>(g =>
            {
                // FitPanel counts the same UiKit.SpaceM between buttons, so a different spacing
                // here would make its computed height wrong.
                g.Spacing = UiKit.SpaceM;
                g.ChildAlignment = TextAnchor.LowerCenter;
            })
            .Children(
                RewardArt
                    .WithAdvertBadge(UiKit.MainButton(VideoGoldBtn, ""))
                    .Children(
                        Ui.Text(GoldBtnCount, "+0", UiKit.TextBody, UiKit.Night)
                            .Stretch(UiKit.SpaceXL + UiKit.SpaceM, UiKit.SpaceS, UiKit.SpaceXL + UiKit.SpaceM, 0),
                        RewardArt
                            .Image("Coin", UiKit.Sprite("gold"), UiKit.Night, 72)
                            .Anchor(1, 0.5f)
                            .At(-UiKit.SpaceXL + 12, 0),
                        Ui.Text(GoldBtnMul, "", UiKit.TextSmall, UiKit.Night).Hidden()
                    ),
                RewardArt
                    .WithAdvertBadge(UiKit.MainButton(VideoAllStarBtn, ""))
                    .LabelFromId(TextIds.ResultAllStars)
                    .Hidden(),
                RewardArt
                    .WithAdvertBadge(UiKit.SecondaryButton(VideoEnergyBtn, ""))
                    .Children(
                        Ui.Text(EnergyBtnCount, "+12", UiKit.TextBody, UiKit.Moonlight)
                            .Stretch(UiKit.SpaceXL, UiKit.SpaceS, UiKit.SpaceXL, 0),
                        RewardArt
                            .Image("Energy", UiKit.Sprite("energy"), UiKit.Lantern, 72)
                            .Anchor(1, 0.5f)
                            .At(-UiKit.SpaceL - 12, 0)
                    )
                    .Hidden(),
                UiKit.SecondaryButton(BtnClose, "").LabelFromId(TextIds.ResultCollect),
                UiKit.SecondaryButton(BtnShare, "Share").Hidden()
            );
}
