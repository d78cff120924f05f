namespace Skidlight.Engine;

/// <summary>What the game asks of the device: its id, language and platform, the frame rate, the browser and the screen.</summary>
public sealed class Device : EngineSystem
{
    int targetFrameRate = App.FramesPerSecond;

    /// <summary>A stable id of this device.</summary>
    public string Id => App.Host.DeviceId;

    /// <summary>The system's language as a tag such as "en" or "zh-Hans".</summary>
    public string Language => App.Host.SystemLanguage;

    /// <summary>The kind of platform, such as "desktop" or "headless".</summary>
    public string Platform => App.Host.PlatformName;

    /// <summary>The frame rate the game asked for; stored only, since the engine always runs 60 frames a second.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            if (value != App.FramesPerSecond && value != targetFrameRate)
                App.Log.Info(
                    $"A frame rate of {value} is asked for; the engine runs at {App.FramesPerSecond} whatever is set."
                );
            targetFrameRate = value;
        }
    }

    /// <summary>Opens an http or https address in the browser; any other is refused with a warning.</summary>
    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsAllowed(url))
        {
            App.Log.Warning($"Opening \"{url}\" is refused: only http and https addresses are opened.");
            return false;
        }
        return App.Host.OpenUrl(url);
    }

    /// <summary>Reads back the last drawn frame; the request ends on the main thread, with no texture when impossible.</summary>
    public ScreenRequest ReadScreen()
    {
        var request = new ScreenRequest(App);
        try
        {
            App.Host.ReadScreen(request.Complete);
        }
        catch (Exception e)
        {
            App.Log.Exception(e);
            App.Post(() => request.Complete(null));
        }
        return request;
    }
}
