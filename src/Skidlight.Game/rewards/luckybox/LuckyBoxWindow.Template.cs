/*
 * Builds the lucky box's scene objects and animation in code. RegisterTemplate stores one factory
 * for a single box and one for the window, which lays out BoxGrid and the button column and then
 * puts BoxAnimation's controller on the panel. Home places the boxes for both the grid and the
 * clips, so layout and motion agree. Object names are the contract with the behaviour:
 * SetUIObject, LuckyBoxItem and the clips find their targets by name or path, and SetShuffle
 * drives the controller through ShuffleParameter.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class LuckyBoxWindow
{
    const string BtnThreeTimes = "BtnThreeTimes";
    /// <summary>
    /// Named apart from its text because BtnOnce is already the method that handles this button.
    /// </summary>
    const string BtnOnceName = "BtnOnce";
    const string BtnClose = "Btn_Close";
    const string BtnGet = "BtnGet";
    const string Hint = "Hint";

    /// <summary>
    /// Cell is the distance between box centres and BoxSide the box itself, so neighbours stand 24
    /// apart and the grid measures 792 each way.
    /// </summary>
    const float Cell = 264;
    const float BoxSide = 240;
    const float ShuffleLoop = 0.4f;

    // The grid starts a gap below the title, and the buttons fill what lies under it.
    const float GridTop = -(UiKit.SpaceL + UiKit.TextTitle + UiKit.SpaceM + UiKit.SpaceL);
    const float WindowHeight = 1464;
    /// <summary>
    /// GridTop is negative, so adding it takes off the title strip. With the grid's 792 gone as
    /// well, 672 remains, less the strip and two large gaps.
    /// </summary>
    const float ButtonRootHeight = WindowHeight + GridTop - 3 * Cell - 2 * UiKit.SpaceL;
    const string ItemPath = "UI/Prefabs/ResultWindow/LuckyBoxItem";

    /// <summary>
    /// Position from the grid's centre, row by row from the top left; i / 3 is whole-number
    /// division. Box 0 is at (-264, 264), box 4 at (0, 0) and box 5 at (264, 0).
    /// </summary>
    static Vector3 Home(int i) => new((i % 3 - 1) * Cell, (1 - i / 3) * Cell, 0);

    /// <summary>Registers the templates: one box, and the window with its title, the nine boxes in a grid, and the hint and buttons below them.</summary>
    internal static void RegisterTemplate(Resources resources)
    {
        resources.Template(ItemPath, () => Box("LuckyBoxItem"));
        resources.Template(GlobalConfig.windowPath[WindowName.LuckyBoxWindow], () =>
        {
            var window = UiKit.PopWindow(
                "LuckyBoxWindow",
                960,
                WindowHeight,
                EconomyArt.Title(TextIds.LuckyBoxTitle),
                BoxGrid().Anchor(0.5f, 1).At(0, GridTop - 1.5f * Cell),
                // The hint sits under the boxes with the buttons, so the space below the grid is never bare:
                // before the first pick it stands alone there, after it the buttons join it.
                EconomyArt
                    .ButtonColumn(
                        ButtonRootHeight,
                        RewardArt
                            .Label(Hint, TextIds.LuckyBoxHint, UiKit.TextBody, UiKit.Dusk)
                            .Size(UiKit.MainButtonSize.X + 2 * UiKit.SpaceL, UiKit.TextTitle),
                        RewardArt
                            .WithAdvertBadge(UiKit.MainButton(BtnOnceName, ""))
                            .LabelFromId(TextIds.LuckyBoxOpenAll)
                            .Hidden(),
                        RewardArt
                            .WithAdvertBadge(UiKit.MainButton(BtnThreeTimes, ""))
                            .LabelFromId(TextIds.LuckyBoxMorePicks)
                            .Hidden(),
                        UiKit.MainButton(BtnGet, "").LabelFromId(TextIds.ResultCollect).Hidden(),
                        UiKit.SecondaryButton(BtnClose, "").LabelFromId(TextIds.LuckyBoxNoThanks).Hidden(),
                        RewardArt.TickBoxButton()
                    )
                    .Aligned(TextAnchor.MiddleCenter),
                UiKit.CloseButton().Hidden()
            );
            // The panel and its Animator must exist, or this throws. The new controller also has
            // to open and close the pop-up, which is why BoxAnimation reuses those two clips.
            window.Transform.Find(UiKit.PanelName)!.SceneObject.GetComponent<Animator>()!.Controller = BoxAnimation();
            return window;
        });
    }

    static SceneObject BoxGrid()
    {
        var root = Ui.Node("Root").Size(3 * Cell, 3 * Cell);
        for (var i = 0; i < Boxes; i++)
        {
            // Reveal takes the boxes by child order and the clips by the names Box0 to Box8, so
            // both must follow i.
            var home = Home(i);
            root.Children(Box("Box" + Invariant.Text(i)).At(home.X, home.Y));
        }
        return root;
    }

    /// <summary>
    /// The child names are the paths LuckyBoxItem looks up in OnCreate. Prize and badge start
    /// hidden, so a new box looks closed.
    /// </summary>
    static SceneObject Box(string name) =>
        Ui.Node(name)
            .Size(BoxSide, BoxSide)
            .Children(
                Ui.Image(
                        "Bg",
                        UiKit.Sprite("row"),
                        UiKit.Sprite("row") is null ? UiKit.Deep : Color.White,
                        sliced: true
                    )
                    .With<Image>(img => img.PixelScale = UiKit.Pixel)
                    .Stretch()
                    .With<Button>(),
                Quiet(RewardArt.Image("BoxIcon", RewardArt.Sprite("box"), UiKit.Dusk, 192)),
                Quiet(RewardArt.Image("AwardIcon", UiKit.Sprite("gold"), UiKit.Lantern, 120).At(0, 24))
                    .Children(
                        Ui.Text("Count", "0", UiKit.TextBody, UiKit.Moonlight)
                            .Anchor(0.5f, 0)
                            .At(0, -48)
                            .Size(BoxSide, 60)
                    )
                    .Hidden(),
                Quiet(RewardArt.Image("VideoOpen", RewardArt.Sprite("video"), UiKit.Lantern, 72))
                    .Anchor(1, 1)
                    .At(-UiKit.SpaceL, -UiKit.SpaceL)
                    .Hidden()
            );

    // Icons lie over the tap area and must not catch the tap themselves.
    static SceneObject Quiet(SceneObject icon) => icon.With<Image>(i => i.RaycastTarget = false);

    // The pop-up's own open and close, and the shuffle: the boxes gather in the middle and spread again, twice a second.
    static AnimatorController BoxAnimation()
    {
        var pop = UiKit.PopAnimation;
        var shuffle = new AnimationClip("Shuffle", ShuffleLoop, loop: true);
        var rest = new AnimationClip("Rest", ShuffleLoop, loop: true);
        for (var i = 0; i < Boxes; i++)
        {
            var path = "Root/Box" + Invariant.Text(i);
            var home = Home(i);
            // Each box crosses the centre towards the opposite cell, but goes just 0.3 of that
            // cell's distance: box 0 moves from (-264, 264) to (79.2, -79.2), and box 4 stays put.
            var across = Home(Boxes - 1 - i) * 0.3f;
            shuffle.LocalPosition(
                path,
                new Keyframe<Vector3>(0, home, Ease.InOutQuad),
                new Keyframe<Vector3>(ShuffleLoop / 2, across, Ease.InOutQuad),
                new Keyframe<Vector3>(ShuffleLoop, home)
            );
            // Rest holds each box at home, so the boxes end in place at whatever moment the
            // shuffle is left.
            rest.LocalPosition(path, new Keyframe<Vector3>(0, home), new Keyframe<Vector3>(ShuffleLoop, home));
        }
        var controller = new AnimatorController("LuckyBox").AddBool("Close").AddBool(ShuffleParameter);
        var open = controller.AddState("Open", pop.FindState("Open")!.Clip);
        var idle = controller.AddState("Rest", rest);
        var shuffling = controller.AddState("Shuffle", shuffle);
        var close = controller.AddState("Close", pop.FindState("Close")!.Clip);
        open.To(idle).AfterClip();
        idle.To(shuffling, AnimatorCondition.If(ShuffleParameter));
        shuffling.To(idle, AnimatorCondition.IfNot(ShuffleParameter));
        // Closing can start from each of the other three states, so the window can go even in
        // mid-shuffle.
        foreach (var state in new[] { open, idle, shuffling })
            state.To(close, AnimatorCondition.If("Close"));
        return controller;
    }
}
