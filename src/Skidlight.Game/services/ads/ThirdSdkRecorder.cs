using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk;

/// <summary>Screen recording and its share, which have no recorder here, and a one-shot camera capture.</summary>
public static class ThirdSdkRecorder
{
    sealed class State
    {
        public Texture? RenderTexture;
    }

    static State S => App.Current.Store.Get<State>();

    /// <summary>The success callback of a recording's share; nothing sets it, as nothing is shared.</summary>
    public static ConfigReader.NoParamCallback? shareSuccessCallback => null;

    /// <summary>The failure callback of a recording's share; nothing sets it, as nothing is shared.</summary>
    public static ConfigReader.NoParamCallback? shareFailCallback => null;

    /// <summary>The picture of the last camera capture; null before the first.</summary>
    public static Texture? renderTexture => S.RenderTexture;

    /// <summary>The path of the last recording; never set.</summary>
    public static string? videoPath => null;

    /// <summary>Would start recording.</summary>
    public static void StartRecord() { }

    /// <summary>Would stop recording; nothing was recorded.</summary>
    public static bool StopRecord() => false;

    /// <summary>Would stop recording with its cut marks; nothing was recorded.</summary>
    public static bool StopRecord(List<int> curList) => false;

    /// <summary>Would share the recording; none of the callbacks runs.</summary>
    public static void ShareRecord(
        ConfigReader.NoParamCallback? shareSuccessCallback,
        ConfigReader.NoParamCallback? shareFailedCallback,
        ConfigReader.NoParamCallback? shareCancelCallback
    ) { }

    /// <summary>Would share the recording after a login.</summary>
    public static void ShareVideoAfterLogin(string code, string anonymousCode, bool isLogin) { }

    /// <summary>Draws one frame of the camera's view into a new picture of the given size and keeps it as <see cref="renderTexture"/>.</summary>
    /// <remarks>The picture is drawn with point filtering, as pixel art is; the camera's own drawing is not touched.</remarks>
    public static void RenderOneTexture(Camera camera, int width, int height) =>
        S.RenderTexture = App.Current.System<WorldRenderSystem>().RenderToTexture(camera, width, height);
}
