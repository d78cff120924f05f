/*
 * Builds the node trees for the toast, the count-down and the speech bubble, and registers each
 * under a path constant of Tips. Tips.Init calls Register when the toast's path is missing, then
 * loads the three templates and later instantiates them. Tips reaches into the copies by child
 * position and name, so the background must stay the first child where it does so, and the names
 * "Bg" and "Text" must hold. Where a frame sprite is missing, a plain colour stands in for it.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The toast and count-down templates: a message tag that glides to the centre line, and a large number in a frame.</summary>
static class TipsTemplates
{
    // The toast starts below the centre and glides up to it.
    const float ToastStartY = -240;

    /// <summary>Registers both templates.</summary>
    public static void Register(Resources resources)
    {
        // Init checks only the toast's path before loading all three, so they have to be
        // registered together.
        resources.Template(Tips.tipsResPath, Toast);
        resources.Template(Tips.countDownPath, CountDown);
        resources.Template(Tips.dialogResPath, Dialog);
    }

    // A tag-framed bubble that the text sizes; the whole bubble is the button that dismisses it.
    static SceneObject Dialog() =>
        Ui.Node("Dialog")
            .Anchor(0.5f, 0.5f)
            .Size(0, 0)
            .With<Button>(b => b.PressedScale = 1)
            .Children(
                Ui.Image(
                        "Bg",
                        UiKit.Sprite("tag"),
                        UiKit.Sprite("tag") is null ? UiKit.Night : Color.White,
                        sliced: true
                    )
                    .With<Image>(i => i.PixelScale = UiKit.Pixel)
                    .Anchor(0.5f, 0.5f)
                    .Size(0, 0)
                    .Children(
                        Ui.Text("Text", "", UiKit.TextSmall, UiKit.Moonlight, TextAnchor.MiddleLeft)
                            .Anchor(0, 0.5f)
                            .Pivot(0, 0.5f)
                            .At(UiKit.SpaceS, 0)
                    )
            );

    /// <summary>
    /// The group sits on the root because Tips fades it there, from 2.2 to 2.5 seconds, and it lets
    /// presses through to what lies below. Tips glides the first child from -240 to local Y 0
    /// within one second.
    /// </summary>
    static SceneObject Toast() =>
        Ui.Node("Tips")
            .Stretch()
            .With<CanvasGroup>(g => g.BlocksRaycasts = false)
            .Children(
                Ui.Image(
                        "Bg",
                        UiKit.Sprite("tag"),
                        UiKit.Sprite("tag") is null ? UiKit.Night : Color.White,
                        sliced: true
                    )
                    .With<Image>(i => i.PixelScale = UiKit.Pixel)
                    .Anchor(0.5f, 0.5f)
                    .At(0, ToastStartY)
                    .Size(864, 144)
                    .Children(
                        Ui.Text("Text", "", UiKit.TextBody, UiKit.Moonlight).Stretch(UiKit.SpaceL, 0, UiKit.SpaceL, 0)
                    )
            );

    /// <summary>
    /// Tips finds the number through "Bg/Text" and writes it at each step, so a count from 3 shows
    /// 3, 2, 1.
    /// </summary>
    static SceneObject CountDown() =>
        Ui.Node("CountDown")
            .Stretch()
            .Children(
                Ui.Image(
                        "Bg",
                        UiKit.Sprite("panel"),
                        UiKit.Sprite("panel") is null ? UiKit.Deep : Color.White,
                        sliced: true
                    )
                    .With<Image>(i => i.PixelScale = UiKit.Pixel)
                    .Anchor(0.5f, 0.5f)
                    .Size(288, 288)
                    .Children(Ui.Text("Text", "", 192, UiKit.Lantern).Stretch())
            );
}
