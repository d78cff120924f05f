using System.Collections;
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Toasts and the count-down that resumes a paused level, on the tips station above every window.</summary>
/// <remarks>
/// One of each at a time: a request while one shows is dropped. Their timing runs on the persistent task
/// host, so they outlive the window that asked for them.
/// </remarks>
public sealed partial class Tips : Singleton<Tips>
{
    /// <summary>The toast template's path.</summary>
    public const string tipsResPath = "UI/Prefabs/CommonUI/Prefabs/Tips/Tips";

    /// <summary>The speech bubble's path.</summary>
    public const string dialogResPath = "UI/Prefabs/CommonUI/Prefabs/Tips/Dialog";

    /// <summary>The count-down template's path.</summary>
    public const string countDownPath = "UI/Prefabs/CommonUI/Prefabs/Tips/CountDown";

    const string TipsSound = "Tips";

    // A toast shows this long, on game time, so it waits while the game is paused.
    const float ToastSeconds = 2.5f;
    const float GlideSeconds = 1;
    const float FadeSeconds = 0.3f;

    /// <summary>Templates loaded.</summary>
    public bool isInit;

    SceneObject? initFloatTips,
        initCountDown,
        initDialog;

    /// <summary>The count-down on screen, or null.</summary>
    public SceneObject? newCountDown;

    /// <summary>The running count-down task.</summary>
    public TaskHandle? CountDownCor;

    /// <summary>The toast on screen, or null.</summary>
    public SceneObject? newTips;

    /// <summary>The running toast-removal task.</summary>
    public TaskHandle? floatCor;

    /// <summary>Loads the templates once.</summary>
    public void Init()
    {
        if (isInit)
            return;
        var resources = App.Current.Resources;
        if (!resources.Has(tipsResPath))
            TipsTemplates.Register(resources);
        initFloatTips = resources.Load<SceneObject>(tipsResPath);
        initCountDown = resources.Load<SceneObject>(countDownPath);
        initDialog = resources.Load<SceneObject>(dialogResPath);
        isInit = true;
    }

    /// <summary>Shows a toast; while one shows, the new text is dropped (the chime still plays).</summary>
    public void ShowFloatTips(string text)
    {
        AudioManager.Instance.PlayAudioEffect(TipsSound, 1);
        if (newTips.IsAlive() || initFloatTips is null)
            return;
        var toast = SceneObject.Instantiate(initFloatTips, UIRoot.tipsStation);
        newTips = toast;
        var bg = toast.Transform.GetChild(0);
        if (Controls.At(bg, "Text", nameof(Tips))?.SceneObject.GetComponent<Text>() is { } label)
            label.Value = text;
        var host = CoroutineManager.instance;
        host.Terminate(floatCor);
        floatCor = host.Run(RemoveLater(toast));
        bg.TweenLocalPosition(bg.LocalPosition with { Y = 0 }, GlideSeconds);
        if (toast.GetComponent<CanvasGroup>() is { } group)
            Tween
                .To(group, () => group.Alpha, a => group.Alpha = a, 0, FadeSeconds)
                .Delayed(ToastSeconds - FadeSeconds);
    }

    static IEnumerator RemoveLater(SceneObject toast)
    {
        yield return Wait.Seconds(ToastSeconds);
        if (toast.IsAlive())
            SceneObject.Destroy(toast);
    }

    /// <summary>Counts down the seconds in real time, then resumes the game (unless a pause shows again) and calls back; dropped while one shows.</summary>
    public void ShowCountDown(int second, Action? onCountDownFinish)
    {
        if (newCountDown.IsAlive() || initCountDown is null)
            return;
        var shown = SceneObject.Instantiate(initCountDown, UIRoot.tipsStation);
        newCountDown = shown;
        var label = Controls.At(shown.Transform, "Bg/Text", nameof(Tips))?.SceneObject.GetComponent<Text>();
        if (label is not null)
            label.Value = second.ToString(CultureInfo.InvariantCulture);
        var host = CoroutineManager.instance;
        host.Terminate(CountDownCor);
        CountDownCor = host.Run(CountDown(shown, label, second, onCountDownFinish));
    }

    static IEnumerator CountDown(SceneObject shown, Text? label, int second, Action? finish)
    {
        for (var left = second; left > 0; left--)
        {
            if (label.IsAlive())
                label.Value = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1);
        }
        if (shown.IsAlive())
            SceneObject.Destroy(shown);
        // A pause opened again during the count-down keeps the level still.
        LevelPause.Resume();
        finish?.Invoke();
    }
}
