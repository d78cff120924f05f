namespace Skidlight.Game.ThirdSdk;

/// <summary>Screen recording and its share; there is no recorder here, so nothing records and nothing is shared.</summary>
public static class ThirdSdkRecorder
{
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
}
