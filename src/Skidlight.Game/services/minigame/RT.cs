using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>The bridge to a mini-game host runtime: one module per area, each on its own persistent scene object.</summary>
/// <remarks>
/// The game itself never calls it; it stands ready for builds that run inside such a host. On this
/// platform the host is <see cref="RTStubHost"/>, so nothing answers and no callback runs. Every
/// operation but the advert constructors needs <see cref="Init"/> first and otherwise logs
/// "please call init()" and gives nothing.
/// </remarks>
public static class RT
{
    sealed class State
    {
        public IRTHost Host = new RTStubHost();
        public RTLifeCycle? LifeCycle;
        public RTAppLevelEvent? AppLevelEvent;
        public RTEnvImpl? Env;
        public RTFileSystemManagerImpl? FileSystemManager;
        public RTKeyboard? Keyboard;
        public RTLocalStorageImpl? LocalStorage;
        public RTNetwork? Network;
        public RTSystemInfoGet? SystemInfoGet;
        public RTVibrate? Vibrate;
        public RTAccount? Account;
    }

    static State S => App.Current.Store.Get<State>();

    /// <summary>The host runtime that the modules call; the stub unless another is set.</summary>
    public static IRTHost Host
    {
        get => S.Host;
        set => S.Host = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The lifecycle module, or null before <see cref="Init"/>.</summary>
    public static RTLifeCycle? _LifeCycle => S.LifeCycle;

    /// <summary>The app-event module, or null before <see cref="Init"/>.</summary>
    public static RTAppLevelEvent? _AppLevelEvent => S.AppLevelEvent;

    /// <summary>The environment module, or null before <see cref="Init"/>.</summary>
    public static RTEnvImpl? _Env => S.Env;

    /// <summary>The file-system module, or null before <see cref="Init"/>.</summary>
    public static RTFileSystemManagerImpl? _FileSystemManager => S.FileSystemManager;

    /// <summary>The keyboard module, or null before <see cref="Init"/>.</summary>
    public static RTKeyboard? _Keyboard => S.Keyboard;

    /// <summary>The storage module, or null before <see cref="Init"/>.</summary>
    public static RTLocalStorageImpl? _LocalStorage => S.LocalStorage;

    /// <summary>The network module, or null before <see cref="Init"/>.</summary>
    public static RTNetwork? _Network => S.Network;

    /// <summary>The system-information module, or null before <see cref="Init"/>.</summary>
    public static RTSystemInfoGet? _SystemInfoGet => S.SystemInfoGet;

    /// <summary>The vibration module, or null before <see cref="Init"/>.</summary>
    public static RTVibrate? _Vibrate => S.Vibrate;

    /// <summary>The account module, or null before <see cref="Init"/>.</summary>
    public static RTAccount? _Account => S.Account;

    /// <summary>Creates the modules that do not exist yet; the lifecycle module starts the host.</summary>
    public static void Init()
    {
        var s = S;
        s.LifeCycle ??= RTModule.Make<RTLifeCycle>("RTLifeCycle");
        s.AppLevelEvent ??= RTModule.Make<RTAppLevelEvent>("RTAppLevelEvent");
        s.Env ??= RTModule.Make<RTEnvImpl>("RTEnv");
        s.FileSystemManager ??= RTModule.Make<RTFileSystemManagerImpl>("RTFileSystemManager");
        s.Keyboard ??= RTModule.Make<RTKeyboard>("RTKeyboard");
        s.LocalStorage ??= RTModule.Make<RTLocalStorageImpl>("RTLocalStorage");
        s.Network ??= RTModule.Make<RTNetwork>("RTNetwork");
        s.SystemInfoGet ??= RTModule.Make<RTSystemInfoGet>("RTSystemInfoGet");
        s.Vibrate ??= RTModule.Make<RTVibrate>("RTVibrate");
        s.Account ??= RTModule.Make<RTAccount>("RTAccount");
    }

    /// <summary>Destroys the modules' scene objects, the lifecycle module's last.</summary>
    public static void Done()
    {
        var s = S;
        Drop(ref s.AppLevelEvent);
        Drop(ref s.Env);
        Drop(ref s.FileSystemManager);
        Drop(ref s.Keyboard);
        Drop(ref s.LocalStorage);
        Drop(ref s.Network);
        Drop(ref s.SystemInfoGet);
        Drop(ref s.Vibrate);
        Drop(ref s.Account);
        Drop(ref s.LifeCycle);
    }

    static void Drop<T>(ref T? module)
        where T : RTModule
    {
        if (module is not null)
            SceneObject.Destroy(module.SceneObject);
        module = null;
    }

    static T? Use<T>(T? module)
        where T : RTModule
    {
        if (module is null)
            App.Current.Log.Warning("please call init()");
        return module;
    }

    /// <summary>Asks the host to end the game; ignored while an exit is under way.</summary>
    public static void ExitApplication(Action? success, Action? fail, Action? complete, string? data) =>
        Use(S.LifeCycle)?.ExitApplication(success, fail, complete, data);

    /// <summary>The host's launch options as text, or null.</summary>
    public static string? GetLaunchOptionsSync() => Use(S.LifeCycle)?.GetLaunchOptionsSync();

    /// <summary>Listens for the game going to the background.</summary>
    public static void OnHide(Action? action) => Use(S.LifeCycle)?.OnHide(action);

    /// <summary>Stops listening for the game going to the background; no action stops all.</summary>
    public static void OffHide(Action? action) => Use(S.LifeCycle)?.OffHide(action);

    /// <summary>Listens for the game coming back.</summary>
    public static void OnShow(Action? action) => Use(S.LifeCycle)?.OnShow(action);

    /// <summary>Stops listening for the game coming back; no action stops all.</summary>
    public static void OffShow(Action? action) => Use(S.LifeCycle)?.OffShow(action);

    /// <summary>Listens for sound being taken away.</summary>
    public static void OnAudioInterruptionBegin(Action? action) =>
        Use(S.AppLevelEvent)?.OnAudioInterruptionBegin(action);

    /// <summary>Stops listening for sound being taken away.</summary>
    public static void OffAudioInterruptionBegin(Action? action) =>
        Use(S.AppLevelEvent)?.OffAudioInterruptionBegin(action);

    /// <summary>Listens for sound being given back.</summary>
    public static void OnAudioInterruptionEnd(Action? action) => Use(S.AppLevelEvent)?.OnAudioInterruptionEnd(action);

    /// <summary>Stops listening for sound being given back.</summary>
    public static void OffAudioInterruptionEnd(Action? action) => Use(S.AppLevelEvent)?.OffAudioInterruptionEnd(action);

    /// <summary>Listens for the host's script errors.</summary>
    public static void OnError(Action<string>? action) => Use(S.AppLevelEvent)?.OnError(action);

    /// <summary>Stops listening for the host's script errors.</summary>
    public static void OffError(Action<string>? action) => Use(S.AppLevelEvent)?.OffError(action);

    /// <summary>The environment module, or null before <see cref="Init"/>.</summary>
    public static RTEnv? Env => Use(S.Env);

    /// <summary>The file-system module, or null before <see cref="Init"/>.</summary>
    public static RTFileSystemManager? GetFileSystemManager() => Use(S.FileSystemManager);

    /// <summary>Shows the on-screen keyboard; missing values take the keyboard's defaults.</summary>
    public static void ShowKeyboard(
        string defaultValue,
        int? maxLength,
        bool? multiple,
        bool? confirmHold,
        string confirmType,
        Action<RTMessage>? success,
        Action<RTMessage>? fail,
        Action? complete
    ) =>
        Use(S.Keyboard)
            ?.ShowKeyboard(defaultValue, maxLength, multiple, confirmHold, confirmType, success, fail, complete);

    /// <summary>Hides the on-screen keyboard.</summary>
    public static void HideKeyboard(Action<RTMessage>? success, Action<RTMessage>? fail, Action? complete) =>
        Use(S.Keyboard)?.HideKeyboard(success, fail, complete);

    /// <summary>Replaces the keyboard's text.</summary>
    public static void UpdateKeyboard(
        Action<RTMessage>? success,
        Action<RTMessage>? fail,
        Action? complete,
        string value
    ) => Use(S.Keyboard)?.UpdateKeyboard(success, fail, complete, value);

    /// <summary>Listens for typing.</summary>
    public static void OnKeyboardInput(Action<string>? action) => Use(S.Keyboard)?.OnKeyboardInput(action);

    /// <summary>Stops listening for typing.</summary>
    public static void OffKeyboardInput(Action<string>? action) => Use(S.Keyboard)?.OffKeyboardInput(action);

    /// <summary>Listens for the confirm key.</summary>
    public static void OnKeyboardConfirm(Action<string>? action) => Use(S.Keyboard)?.OnKeyboardConfirm(action);

    /// <summary>Stops listening for the confirm key.</summary>
    public static void OffKeyboardConfirm(Action<string>? action) => Use(S.Keyboard)?.OffKeyboardConfirm(action);

    /// <summary>Listens for the keyboard closing.</summary>
    public static void OnKeyboardComplete(Action<string>? action) => Use(S.Keyboard)?.OnKeyboardComplete(action);

    /// <summary>Stops listening for the keyboard closing.</summary>
    public static void OffKeyboardComplete(Action<string>? action) => Use(S.Keyboard)?.OffKeyboardComplete(action);

    /// <summary>The storage module, or null before <see cref="Init"/>.</summary>
    public static RTLocalStorage? LocalStorage => Use(S.LocalStorage);

    /// <summary>Asks the host for the network's kind.</summary>
    public static void GetNetworkType(Action<RTNetworkType>? success, Action<RTNetworkType>? fail, Action? complete) =>
        Use(S.Network)?.GetNetworkType(success, fail, complete);

    /// <summary>Listens for network changes.</summary>
    public static void OnNetworkStatusChange(Action<RTNetworkStatus>? action) =>
        Use(S.Network)?.OnNetworkStatusChange(action);

    /// <summary>Stops listening for network changes.</summary>
    public static void OffNetworkStatusChange(Action<RTNetworkStatus>? action) =>
        Use(S.Network)?.OffNetworkStatusChange(action);

    /// <summary>Asks the host for the device description.</summary>
    public static void GetSystemInfo(Action<RTSystemInfo>? success, Action<string>? fail, Action? complete) =>
        Use(S.SystemInfoGet)?.GetSystemInfo(success, fail, complete);

    /// <summary>The device description at once, or null.</summary>
    public static RTSystemInfo? GetSystemInfoSync() => Use(S.SystemInfoGet)?.GetSystemInfoSync();

    /// <summary>A short buzz.</summary>
    public static void VibrateShort(Action? success, Action? fail, Action? complete) =>
        Use(S.Vibrate)?.VibrateShort(success, fail, complete);

    /// <summary>A long buzz.</summary>
    public static void VibrateLong(Action? success, Action? fail, Action? complete) =>
        Use(S.Vibrate)?.VibrateLong(success, fail, complete);

    /// <summary>Logs the player in through the host.</summary>
    public static void GameLogin(
        int forceLogin,
        string appid,
        Action<RTLoginStatus>? success,
        Action<RTLoginStatus>? fail,
        Action? complete
    ) => Use(S.Account)?.GameLogin(forceLogin, appid, success, fail, complete);

    /// <summary>Logs the player in with the real-name record.</summary>
    public static void GameLoginWithReal(
        int forceLogin,
        string appid,
        Action<RTLoginWithRealStatus>? success,
        Action<RTLoginWithRealStatus>? fail,
        Action? complete
    ) => Use(S.Account)?.GameLoginWithReal(forceLogin, appid, success, fail, complete);

    /// <summary>Creates a rewarded advert for the unit; the callbacks hear the creation's answer.</summary>
    public static RTRewardAdver CreateRewardAd(
        string adUnitId,
        Action<RTCreateRewardAdStatus>? success,
        Action<RTCreateRewardAdStatus>? fail,
        Action? complete
    )
    {
        var ad = RTModule.Make<RTRewardAdver>("RTRewardAdver");
        Host.Call("RTCreateRewardAd", adUnitId, RTCallback.Register(success, fail, complete));
        return ad;
    }

    /// <summary>Creates a banner at the style's place, refreshed every <paramref name="adIntervals"/> seconds.</summary>
    public static RTBannerAdver CreateBanner(string adUnitId, RTBannerStyte styte, int adIntervals)
    {
        ArgumentNullException.ThrowIfNull(styte);
        var ad = RTModule.Make<RTBannerAdver>("RTBannerAdver");
        Host.Call("RTCreateBannerAd", adUnitId, styte.top, styte.left, styte.width, styte.height, adIntervals);
        return ad;
    }

    /// <summary>Creates an interstitial advert for the unit.</summary>
    public static RTInterAdver CreateInter(string adUnitId)
    {
        var ad = RTModule.Make<RTInterAdver>("RTInterAdver");
        Host.Call("RTCreateInterAd", adUnitId);
        return ad;
    }

    /// <summary>Creates a native advert on a newly numbered object; the callbacks hear the creation's answer.</summary>
    public static RTNativeAdver CreateNativeAd(
        string adUnitId,
        Action<RTCreateNativeAdStatus>? success,
        Action<RTCreateNativeAdStatus>? fail,
        Action? complete
    )
    {
        var name = NativeAdFactory.NextName();
        var ad = RTModule.Make<RTNativeAdver>(name);
        Host.Call("RTCreateNativeAd", name, adUnitId, RTCallback.Register(success, fail, complete));
        return ad;
    }
}
