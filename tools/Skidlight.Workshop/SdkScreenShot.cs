using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>The SDK test screen over the desktop's stand-ins, after a few presses, so that its log shows calls and answers.</summary>
static class SdkScreenShot
{
    static readonly string[] Presses =
    [
        "Btn-ShowBanner",
        "Btn-HasInterstitial",
        "Btn-ShowInterstitial",
        "Btn-LogEventNormal",
        "Btn-Pay",
        "Btn-HasVideo",
    ];

    /// <summary>Opens the screen in the session's app, presses its buttons through the pointer and renders it at the given size.</summary>
    public static Texture Render(Session session, int width, int height)
    {
        var app = session.App;
        PlatformStandIns.Install(app);
        SDKDemoUI.Open();
        session.Driver.Run(2);
        foreach (var name in Presses)
        {
            session.Driver.Tap(name);
            session.Driver.Run(1);
        }
        session.Driver.Run(10);
        return SoftwareRasterizer.Rasterize(session.Driver.LastOutput.Draw, app.Textures, width, height);
    }
}
