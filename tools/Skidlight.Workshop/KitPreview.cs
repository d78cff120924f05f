using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>A screen that shows the window kit in use: a pop-up with title, text, both buttons and a counter, over counters on the ground, with a toast.</summary>
static class KitPreview
{
    /// <summary>Builds the screen in the session's app, lets it settle and renders it at the given size.</summary>
    public static Texture Render(Session session, int width, int height)
    {
        var app = session.App;
        CoroutineManager.Initialize();
        UIRoot.Init();
        Tips.Instance.Init();
        var ground = Ui.Image("Ground", color: UiKit.Night)
            .Stretch()
            .Children(
                UiKit
                    .Counter("Gold", CounterIcon.Gold, "1250")
                    .Anchor(0, 1)
                    .Pivot(0, 1)
                    .At(UiKit.SpaceL, -UiKit.SpaceL),
                UiKit
                    .Counter("Energy", CounterIcon.Energy, "18/20")
                    .Anchor(1, 1)
                    .Pivot(1, 1)
                    .At(-UiKit.SpaceL, -UiKit.SpaceL)
            );
        ground.Transform.SetParent(UIRoot.workStation, false);
        var pop = UiKit.PopWindow(
            "KitPreview",
            864,
            1056,
            UiKit.Title("Lantern Gate"),
            UiKit.CloseButton(),
            UiKit
                .Body("The gate opens for those who carry light. Spend 3 energy to enter level 12?")
                .Stretch(UiKit.SpaceXL, 480, UiKit.SpaceXL, 192),
            UiKit.Counter("Cost", CounterIcon.Energy, "3").Anchor(0.5f, 0).At(0, 456),
            UiKit.MainButton("Btn-Play", "Play").Anchor(0.5f, 0).At(0, 264),
            UiKit.SecondaryButton("Btn-Later", "Later").Anchor(0.5f, 0).At(0, 108)
        );
        pop.Children(Ui.Image("Mask", color: new Color(0.016f, 0.027f, 0.086f, 0.7f)).Stretch());
        pop.Transform.GetChild(1).SetAsFirstSibling();
        pop.Transform.SetParent(UIRoot.popupStation, false);
        // The toast's own template, set below the pop-up so the picture shows both whole; in the game it glides to the centre.
        var toast = app.Resources.Instantiate(Tips.tipsResPath, UIRoot.tipsStation)!;
        var bg = toast.Transform.GetChild(0);
        bg.SceneObject.RectTransform!.AnchoredPosition = new(0, -720);
        bg.Find("Text")!.SceneObject.GetComponent<Text>()!.Value = "No video is ready right now";
        session.Driver.Run(30);
        return SoftwareRasterizer.Rasterize(session.Driver.LastOutput.Draw, app.Textures, width, height);
    }
}
