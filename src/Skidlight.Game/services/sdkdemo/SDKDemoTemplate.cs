/*
 * Builds the SDK test screen in code and hands its controls to the screen's behaviour.
 * SDKDemoUI.Open registers Build as the template for its path if none is there yet, then
 * instantiates it. Build makes the button grid, the log panel and the toast first, then attaches
 * SDKDemoUI to the root and fills its fields with them. Click handlers are not added here:
 * SDKDemoUI binds them on its first frame, so the fields must be set by then.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The SDK test screen's scene: a title, two columns of the kit's buttons, the log panel and a toast.</summary>
public static class SDKDemoTemplate
{
    // Above the window root, so that the screen covers anything that a game left showing.
    const int CanvasOrder = 20;

    /// <summary>
    /// The columns hug opposite edges of the grid, so a grid narrower than 960 would make them
    /// overlap.
    /// </summary>
    const float ButtonWidth = 480;
    const float ButtonHeight = 120;
    const float GridTop = 192;
    /// <summary>
    /// Fourteen buttons at two a row fill 7 rows. The count is not derived from the button list, so
    /// a fifteenth button needs 8 here, or it would run into the log panel, whose top is computed
    /// from this.
    /// </summary>
    const int Rows = 7;

    // Where the log panel's top sits below the screen's top: under the button grid.
    const float LogTop = GridTop + Rows * ButtonHeight + (Rows - 1) * UiKit.SpaceM + UiKit.SpaceL;
    const float LogHeaderHeight = 96;

    /// <summary>Builds the scene's root, whose <see cref="SDKDemoUI"/> holds the controls.</summary>
    public static SceneObject Build()
    {
        // Order sets the place: even indexes go left, odd ones right, filling row by row. Each
        // name is also the key by which the button is looked up below, so a name changed only here
        // makes Build throw KeyNotFoundException.
        var buttons = new (string Name, string Label)[]
        {
            ("Btn-ToStore", "To Store"),
            ("Btn-ADDebug", "Ad Debug"),
            ("Btn-ShowBanner", "Show Banner"),
            ("Btn-HideBanner", "Hide Banner"),
            ("Btn-HasInterstitial", "Has Interstitial"),
            ("Btn-ShowInterstitial", "Show Interstitial"),
            ("Btn-HasVideo", "Has Video"),
            ("Btn-ShowVideo", "Show Video"),
            ("Btn-LogEvent", "Log Event"),
            ("Btn-LogEventStatus", "Log Status"),
            ("Btn-LogEventNormal", "Log Normal"),
            ("Btn-SubsAvailable", "Subs Available"),
            ("Btn-Pay", "Pay"),
            ("Btn-Sub", "Subscribe"),
        };
        // The anchors span the parent's width, so the negative width is an inset of SpaceL on each
        // side.
        var grid = Ui.Node("Buttons")
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .At(0, -GridTop)
            .Size(-2 * UiKit.SpaceL, Rows * (ButtonHeight + UiKit.SpaceM));
        var made = new Dictionary<string, Button>();
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, label) = buttons[i];
            // 0 is the left edge and 1 the right, used as both anchor and pivot so that the button
            // sits flush with its side. Index 5, for example, gives side 1 and row 5 / 2 = 2,
            // placed two button-and-gap steps down.
            float side = i % 2;
            var button = UiKit
                .SecondaryButton(name, label)
                .Anchor(side, 1)
                .Pivot(side, 1)
                .At(0, -(i / 2) * (ButtonHeight + UiKit.SpaceM))
                .Size(ButtonWidth, ButtonHeight);
            grid.Children(button);
            made[name] = button.GetComponent<Button>()!;
        }

        var clear = UiKit
            .SecondaryButton("Btn-ClearLog", "Clear Log")
            .Anchor(1, 1)
            .Pivot(1, 1)
            .At(-UiKit.SpaceM, -UiKit.SpaceM)
            .Size(336, LogHeaderHeight);
        // The top pivot keeps the first line in place while LogPrint makes the rect taller: three
        // lines on a cleared log give 100 + 3 * 22 = 166. Clearing returns to this same starting
        // height.
        var logText = Ui.Text("LogText", "", UiKit.TextSmall, UiKit.Moonlight, TextAnchor.UpperLeft)
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .Size(0, SDKDemoUI.ClearedLogHeight)
            .With<Text>(t =>
            {
                // SDK answers are shown as sent: no wrapping into the next line's place, no colour tags.
                t.Wrap = false;
                t.RichText = false;
            });
        var view = Ui.Image("View", color: Color.Clear)
            .Stretch(UiKit.SpaceL, UiKit.SpaceM, UiKit.SpaceL, LogHeaderHeight + 2 * UiKit.SpaceM)
            .With<RectMask>()
            .Children(logText);
        // A separate statement because the lambda reads view, which is not yet assigned inside its
        // own initialiser.
        view.With<ScrollRect>(s =>
        {
            s.Viewport = view.RectTransform;
            s.Content = logText.RectTransform;
            s.MovementType = MovementType.Clamped;
        });
        var log = UiKit
            .Panel("Log", 0, 0)
            .Stretch(UiKit.SpaceL, UiKit.SpaceL, UiKit.SpaceL, LogTop)
            .Children(
                Ui.Text("Heading", "Log", UiKit.TextBody, UiKit.Dusk, TextAnchor.MiddleLeft)
                    .Anchors(new(0, 1), Vector2.One)
                    .Pivot(0.5f, 1)
                    .At(0, -UiKit.SpaceM)
                    .Size(-2 * UiKit.SpaceL, LogHeaderHeight),
                clear,
                view
            );

        // The toast shows over the title, the one place where it hides neither a button nor the log.
        var toastText = Ui.Text("Text", "", UiKit.TextBody, UiKit.Moonlight).Stretch(UiKit.SpaceL, 0, UiKit.SpaceL, 0);
        // Starts hidden; ToastTools activates the object before it starts the wait that hides it
        // again. Without the sprite, a dark tint keeps the pale text readable.
        var toast = Ui.Image(
                "Toast",
                UiKit.Sprite("tag"),
                UiKit.Sprite("tag") is null ? UiKit.Night : Color.White,
                sliced: true
            )
            .With<Image>(i =>
            {
                i.PixelScale = UiKit.Pixel;
                i.RaycastTarget = false;
            })
            .Anchor(0.5f, 1)
            .At(0, -UiKit.SpaceL - UiKit.TextTitle / 2)
            .Size(864, 120)
            .Children(toastText)
            .With<ToastTools>(t => t.text = toastText.GetComponent<Text>())
            .Hidden();

        return Ui.Image("SDKDemo", color: UiKit.Night)
            .With<Canvas>(c => c.SortOrder = CanvasOrder)
            .Children(UiKit.Title("SDK Test"), grid, log, toast)
            .With<SDKDemoUI>(ui =>
            {
                // A control left unset fails silently: Bind skips a null button, and LogPrint
                // returns when there is no log text.
                ui.logText = logText.GetComponent<Text>();
                ui.logScroll = view.GetComponent<ScrollRect>();
                ui.toastTools = toast.GetComponent<ToastTools>();
                ui.btnClearLog = clear.GetComponent<Button>();
                ui.btnToStore = made["Btn-ToStore"];
                ui.btnADDebug = made["Btn-ADDebug"];
                ui.btnShowBanner = made["Btn-ShowBanner"];
                ui.btnHideBanner = made["Btn-HideBanner"];
                ui.btnHasInterstitial = made["Btn-HasInterstitial"];
                ui.btnShowInterstitial = made["Btn-ShowInterstitial"];
                // The field's spelling differs from the key's; it is the one bound to
                // OnBtnHasVideoClick.
                ui.btnHashVideo = made["Btn-HasVideo"];
                ui.btnShowVideo = made["Btn-ShowVideo"];
                ui.btnLogEvent = made["Btn-LogEvent"];
                ui.btnLogEventStatus = made["Btn-LogEventStatus"];
                ui.btnLogEventNormal = made["Btn-LogEventNormal"];
                ui.btnSubsAvailable = made["Btn-SubsAvailable"];
                ui.btnPay = made["Btn-Pay"];
                ui.btnSub = made["Btn-Sub"];
            });
    }
}
