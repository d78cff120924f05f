using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The bridge to the phone's activity on the scene object "PlatformHelper": its messages, the calls into it, and the advert reload back-off.</summary>
/// <remarks>
/// The back-off paces reloads after failures: 1, 2, 4, 8, 16 and then 32 seconds, back to 1 after a
/// reported success. Its tasks ask for nothing themselves; they only move the delay on.
/// </remarks>
public sealed partial class PlatformHelper : Behaviour
{
    /// <summary>The name of the scene object to which the activity sends its messages.</summary>
    public const string ObjectName = "PlatformHelper";

    /// <summary>Seconds since a kind's last load start before an unready show asks for a new load.</summary>
    public const int ReloadAfterSeconds = 15;

    static readonly int[] delays = [1, 2, 4, 8, 16, 32];

    /// <summary>The back-off delays in seconds.</summary>
    public static IReadOnlyList<int> delayList => delays;

    sealed class Kind
    {
        // Read by the blocking forms on their own thread.
        public volatile bool SignFail;
        public long SignSuccess;
        public volatile int DelayIndex;
        public long StartLoadTs;

        public int Delay => delays[DelayIndex];

        public void Advance()
        {
            DelayIndex = Math.Min(DelayIndex + 1, delays.Length - 1);
            SignFail = false;
        }
    }

    sealed class State
    {
        public readonly Kind Reward = new();
        public readonly Kind Inter = new();
        public readonly Kind ImageInter = new();
        public readonly Kind Native = new();
        public bool ExitRequested;
        public string? MainActivity;
        public object? CurrentActivity;
    }

    static State S => App.Current.Store.Get<State>();

    readonly List<(GameEventType Id, CallBack Listener)> listeners = [];

    /// <summary>Makes the scene object "PlatformHelper" with this bridge when there is none; the start scene calls it.</summary>
    public static PlatformHelper Ensure()
    {
        if (App.Current.Scene.FindFirst<PlatformHelper>() is { } found)
            return found;
        var holder = new SceneObject(ObjectName) { KeepAcrossLoads = true };
        return holder.AddComponent<PlatformHelper>();
    }

    /// <summary>Whether the activity asked the game to end; the host closes when it sees it.</summary>
    public static bool ExitRequested => S.ExitRequested;

    /// <summary>The engine's player class, through which the activity is found; null before the first call into the activity.</summary>
    public static string? mainActivity => S.MainActivity;

    /// <summary>The current activity, fetched at the first call into it and kept; null before.</summary>
    public static object? currentActivity => S.CurrentActivity;

    /// <summary>The thread of the blocking rewarded form; nothing makes one.</summary>
    public static Thread? rewardThread => null;

    /// <summary>The thread of the blocking interstitial form; nothing makes one.</summary>
    public static Thread? interThread => null;

    /// <summary>Whether the activity reported a failed rewarded load that the back-off has not yet waited out.</summary>
    public static bool signFailForReward => S.Reward.SignFail;

    /// <summary>The seconds stamp of the last successful rewarded load; -1 from a load start until then.</summary>
    public static long signSuccessForReward => S.Reward.SignSuccess;

    /// <summary>Whether the activity reported a failed interstitial load that the back-off has not yet waited out.</summary>
    public static bool signFailForInter => S.Inter.SignFail;

    /// <summary>The seconds stamp of the last successful interstitial load; -1 from a load start until then.</summary>
    public static long signSuccessForInter => S.Inter.SignSuccess;

    /// <summary>Whether an image-interstitial load failed; no message reports one.</summary>
    public static bool signFailForImageInter => S.ImageInter.SignFail;

    /// <summary>The seconds stamp of the last successful image-interstitial load; -1 from a load start until then.</summary>
    public static long signSuccessForImageInter => S.ImageInter.SignSuccess;

    /// <summary>Whether a native load failed; no message reports one.</summary>
    public static bool signFailForNative => S.Native.SignFail;

    /// <summary>The seconds stamp of a native load start's success; -1 from a load start on, as no message reports one.</summary>
    public static long signSuccessForNative => S.Native.SignSuccess;

    /// <summary>The index of the next rewarded delay.</summary>
    public static int delayIndexForReward => S.Reward.DelayIndex;

    /// <summary>The index of the next interstitial delay.</summary>
    public static int delayIndexForInter => S.Inter.DelayIndex;

    /// <summary>The index of the next image-interstitial delay.</summary>
    public static int delayIndexForImageInter => S.ImageInter.DelayIndex;

    /// <summary>The index of the next native delay; nothing moves it.</summary>
    public static int delayIndexForNative => S.Native.DelayIndex;

    /// <summary>The seconds stamp of the last rewarded load start; 0 before the first.</summary>
    public static long startLoadRewardTs => S.Reward.StartLoadTs;

    /// <summary>The seconds stamp of the last interstitial load start; 0 before the first.</summary>
    public static long startLoadInterTs => S.Inter.StartLoadTs;

    /// <summary>The seconds stamp of the last image-interstitial load start; 0 before the first.</summary>
    public static long startLoadImageInterTs => S.ImageInter.StartLoadTs;

    /// <summary>The seconds stamp of the last native load start; 0 before the first.</summary>
    public static long startLoadNativeTs => S.Native.StartLoadTs;

    /// <summary>The next rewarded delay in seconds.</summary>
    public static int RewardDelayTime => S.Reward.Delay;

    /// <summary>The next interstitial delay in seconds.</summary>
    public static int InterDelayTime => S.Inter.Delay;

    /// <summary>The next native delay in seconds.</summary>
    public static int NativeDelayTime => S.Native.Delay;

    /// <summary>The back key is the activity's to handle; the game does nothing with it.</summary>
    public void CheckAndroidBackPress() { }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Listen(GameEventType.StartLoadReward, StartLoadReward);
        Listen(GameEventType.StartLoadInter, StartLoadInter);
        Listen(GameEventType.StopLoadReward, StopLoadReward);
        Listen(GameEventType.StopLoadInter, StopLoadInter);
        Listen(GameEventType.StartLoadImageInter, StartLoadImageInter);
        Listen(GameEventType.StopLoadImageInter, StopLoadImageInter);
        Listen(GameEventType.StartLoadNative, StartLoadNative);
        Listen(GameEventType.StopLoadNative, StopLoadNative);
    }

    void Listen(GameEventType id, CallBack listener)
    {
        EventCenter.AddListener(id, null, listener);
        listeners.Add((id, listener));
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        foreach (var (id, listener) in listeners)
            EventCenter.RemoveListener(id, null, listener);
        listeners.Clear();
    }

    /// <summary>Starts the rewarded back-off afresh; the delay index is kept.</summary>
    public void StartLoadReward()
    {
        StopLoadReward();
        Restart(S.Reward);
        StartTask(LoadRewardAdBySign());
    }

    /// <summary>Starts one interstitial back-off cycle.</summary>
    public void StartLoadInter()
    {
        StopLoadInter();
        Restart(S.Inter);
        StartTask(LoadInterAdBySign());
    }

    /// <summary>Starts one image-interstitial back-off cycle.</summary>
    public void StartLoadImageInter()
    {
        StopLoadImageInter();
        Restart(S.ImageInter);
        StartTask(LoadImageInterAdBySign());
    }

    /// <summary>Marks a native load start; there is no native back-off.</summary>
    public void StartLoadNative() => Restart(S.Native);

    /// <summary>Stops the rewarded back-off.</summary>
    public void StopLoadReward() => StopTasksNamed(nameof(LoadRewardAdBySign));

    /// <summary>Stops the interstitial back-off.</summary>
    public void StopLoadInter() => StopTasksNamed(nameof(LoadInterAdBySign));

    /// <summary>Stops the image-interstitial back-off.</summary>
    public void StopLoadImageInter() => StopTasksNamed(nameof(LoadImageInterAdBySign));

    /// <summary>There is no native back-off to stop.</summary>
    public void StopLoadNative() { }

    static void Restart(Kind kind)
    {
        kind.SignSuccess = -1;
        kind.StartLoadTs = GameTools.GetTimeStampBySecond();
    }

    IEnumerator LoadRewardAdBySign()
    {
        var kind = S.Reward;
        while (true)
        {
            App.Log.Info("LoadRewardAdBySign: waiting for a failed load");
            while (!kind.SignFail)
                yield return null;
            var delay = kind.Delay;
            yield return Wait.Seconds(delay);
            App.Log.Info($"LoadRewardAdBySign: waited {delay} s");
            kind.Advance();
        }
    }

    IEnumerator LoadInterAdBySign()
    {
        var kind = S.Inter;
        while (!kind.SignFail)
            yield return null;
        yield return Wait.Seconds(kind.Delay);
        kind.Advance();
    }

    IEnumerator LoadImageInterAdBySign()
    {
        var kind = S.ImageInter;
        AdSdkHelper.LoadImageInterAd();
        while (!kind.SignFail)
            yield return null;
        yield return Wait.Seconds(kind.Delay);
        kind.Advance();
        AdSdkHelper.LoadImageInterAd();
    }

    const int PollMilliseconds = 100;

    /// <summary>Starts the rewarded back-off as a loop that blocks a background thread of its own, and returns that thread.</summary>
    /// <remarks>
    /// Call it on the game's thread: only there is the running app known, and the loop is handed its app and marks
    /// before it leaves. It polls the failure mark every 100 ms and sleeps out each delay, and it ends with its app
    /// rather than outliving it. Nothing calls it.
    /// </remarks>
    public static Thread LoadRewardAdBySignBlocking() => OnOwnThread("LoadRewardAdBySign", S.Reward, (app, kind) =>
        {
            while (!app.IsDisposed)
            {
                app.Log.Info("LoadRewardAdBySign: waiting for a failed load");
                if (!BlockUntilFailed(app, kind))
                    return;
                var delay = kind.Delay;
                if (!SleepUnlessEnded(app, delay * 1000))
                    return;
                app.Log.Info($"LoadRewardAdBySign: waited {delay} s");
                kind.Advance();
            }
        });

    /// <summary>Starts one interstitial back-off cycle on a background thread of its own, as the rewarded form does; nothing calls it.</summary>
    public static Thread LoadInterAdBySignBlocking() => OnOwnThread("LoadInterAdBySign", S.Inter, (app, kind) =>
        {
            if (BlockUntilFailed(app, kind) && SleepUnlessEnded(app, kind.Delay * 1000))
                kind.Advance();
        });

    static Thread OnOwnThread(string name, Kind kind, Action<App, Kind> loop)
    {
        var app = App.Current;
        var thread = new Thread(() => loop(app, kind)) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    // False when the app ended first.
    static bool BlockUntilFailed(App app, Kind kind)
    {
        while (!kind.SignFail)
        {
            if (app.IsDisposed)
                return false;
#pragma warning disable RS0030 // This loop runs on its own background thread, never the game's.
            Thread.Sleep(PollMilliseconds);
#pragma warning restore RS0030
        }
        return true;
    }

    // Sleeps in short steps, so that an app that ends is noticed within one of them; false when it ended.
    static bool SleepUnlessEnded(App app, int milliseconds)
    {
        for (var slept = 0; slept < milliseconds; slept += PollMilliseconds)
        {
            if (app.IsDisposed)
                return false;
#pragma warning disable RS0030 // This loop runs on its own background thread, never the game's.
            Thread.Sleep(Math.Min(PollMilliseconds, milliseconds - slept));
#pragma warning restore RS0030
        }
        return !app.IsDisposed;
    }

    static void LoadSucceeded(Kind kind)
    {
        kind.SignSuccess = GameTools.GetTimeStampBySecond();
        kind.DelayIndex = 0;
    }

    /// <summary>Runs the rewarded advert's success callback after 0.3 seconds of game time, on the persistent host.</summary>
    /// <remarks>The callback is taken now, so that a repeated report of the same advert grants nothing more.</remarks>
    public static void DelayWaitReward()
    {
        var callback = ThirdSdk.ThirdAdReward.TakeRewardCallback();
        if (callback is not null)
            CoroutineManager.Instance.Run(RunAfterRewardDelay(callback));
    }

    const float RewardDelaySeconds = 0.3f;

    static IEnumerator RunAfterRewardDelay(ThirdSdk.ThirdAdCore.NoParamsCallback callback)
    {
        yield return Wait.Seconds(RewardDelaySeconds);
        callback();
    }
}
