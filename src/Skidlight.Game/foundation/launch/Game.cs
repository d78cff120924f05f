using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>
/// The start-up chain behind the loading bar: tables, the first level batch, texts and login, the
/// save and the cloud check, then the long-lived managers; the hub opens when the bar is full.
/// </summary>
public sealed class Game : SceneSingleton<Game>
{
    const float BarStep = 0.03f;
    const int LastStep = 4;

    /// <summary>The exit code of a start-up that could not read a built-in file.</summary>
    public const int BrokenFileExitCode = 4;

    /// <summary>Seconds for which a broken file is named on the loading screen before the program ends.</summary>
    const float FailureShownSeconds = 4;

    /// <summary>The version text.</summary>
    public Text? version;

    /// <summary>The loading bar.</summary>
    public Slider? progress;

    /// <summary>Declared with the loading screen; never assigned.</summary>
    public SceneObject? ageTips;

    /// <summary>Declared with the loading screen; never assigned.</summary>
    public Button? closeAgeTips,
        openAgeTips;

    /// <summary>The platform login button, hidden in this build.</summary>
    public Button? taptapLogin;

    /// <summary>The step counter, 0 to 4.</summary>
    public int loadStep;

    Text? failureText;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        GameConfigSet();
        version = Controls.At(Transform, "LoadingUI/Version", nameof(Game))?.SceneObject.GetComponent<Text>();
        progress = Controls.At(Transform, "LoadingUI/Slider", nameof(Game))?.SceneObject.GetComponent<Slider>();
        taptapLogin = Controls.At(Transform, "LoadingUI/BtnTapTap", nameof(Game))?.SceneObject.GetComponent<Button>();
        failureText = Controls.At(Transform, "LoadingUI/Failure", nameof(Game))?.SceneObject.GetComponent<Text>();
        if (version is not null)
            version.Value = "Ver:" + GlobalConfig.Version;
    }

    /// <summary>Has no use in this build.</summary>
    public void InitGridAd() { }

    void GameConfigSet()
    {
        App.System<Device>().TargetFrameRate = App.FramesPerSecond;
        GlobalConfig.resLoadWay = ResLoadType.Resources;
    }

    /// <summary>Starts the chain; the launcher calls this once.</summary>
    public void EnterGame()
    {
        taptapLogin?.SceneObject.SetActive(false);
        loadStep = 0;
        progress?.SetValueWithoutNotify(0);
        StartTask(Bar());
        ConfigReader.LoadConfigData(
            () =>
            {
                loadStep = 1;
                StartTask(MapReader.LoadMapData(false, 5, LoadEndlessChunks, 5, m => Fail(m.Message)));
            },
            c => Fail(c.Message)
        );
    }

    // The endless file is read behind the loading bar, where its decoding hides under the bar's own pace, so the
    // first climb starts without a stall. A broken endless file costs only the climb: start-up goes on, and the
    // climb's own start reads the file again and turns back to the hub when it still fails.
    void LoadEndlessChunks() =>
        StartTask(
            MapReader.LoadMapData(true, -1, LoadMapCompleteCallback, MapReader.BatchSize, _ =>
                LoadMapCompleteCallback()
            )
        );

    void LoadMapCompleteCallback()
    {
        loadStep = 2;
        ConfigDataReload();
        ThirdSdk.Ad.ThirdAdCore.InitSdk(null, null);
        StartTask(LoginOnceServerKnown());
    }

    // The login is the first thing that asks the server, which may still be starting beside the game.
    IEnumerator LoginOnceServerKnown()
    {
        while (App.Store.Get<ServerStart>().Pending)
            yield return null;
        AccountManager.Instance.Init();
        AccountManager.Instance.LoginPlatform(LoginCallback);
    }

    static void ConfigDataReload()
    {
        var rows = ConfigReader.configData.Table_Language;
        for (var i = 0; i < rows.Length; i++)
            LanguageConfigModel.Instance.Add(rows[i], i == rows.Length - 1);
    }

    void LoginCallback()
    {
        loadStep = 3;
        PlayerDataSave();
        AccountManager.Instance.CheckSave(LoadSaveCallback);
    }

    static void PlayerDataSave()
    {
        L.BindPlayerLanguage(
            () => PlayerCtr.Instance.CurPlayer?.CurLanguage ?? LanguageMode.English,
            language =>
            {
                if (PlayerCtr.Instance.CurPlayer is { } player)
                    player.CurLanguage = language;
            }
        );
        GameSave.Init(() =>
        {
            PlayerCtr.Instance.Init();
            L.Init();
        });
        GameSave.RegisterData(PlayerCtr.Instance);
        GameSave.LoadUserData();
    }

    void LoadSaveCallback()
    {
        loadStep = LastStep;
        InitGameDataManagers();
        ThirdSdk.ThirdSdkLog.SendEventLog("LoadingStart", "");
    }

    static void InitGameDataManagers()
    {
        PlayerCtr.Instance.CurPlayer?.GpDesignEvent("nuser_loading", true, false);
        TempStoreManager.Instance.Init();
        DailyManager.Instance.Init();
        UIRoot.Init();
        Tips.Instance.Init();
        STManager.Instance.Init();
        CloudConfigManager.InitCloudConfig(() =>
        {
            AdSdkHelper.AdSdkInit();
            ThirdSdk.ThirdAdCore.Init("");
        });
    }

    IEnumerator Bar()
    {
        while (true)
        {
            var target = loadStep * 25 / 100f;
            var value = progress?.Value ?? 0;
            // The bar creeps towards the step reached, and ends as soon as the loading has: it never holds the hub back.
            if (loadStep == LastStep)
                value = 1;
            else if (value <= target)
                value = Math.Min(1, value + BarStep);
            progress?.SetValueWithoutNotify(value);
            if (value >= 1)
            {
                Controls.At(Transform, "LoadingUI", nameof(Game))?.SceneObject.SetActive(false);
                WindowManager.Instance.OpenWindow(WindowName.StickWindow, false);
                ThirdSdk.ThirdSdkLog.SendEventLog("LoadingFinish", "");
                ThirdSdk.ThirdSdkLog.SendEventLog("StartGame", "");
                yield break;
            }
            yield return null;
        }
    }

    // A built-in file that cannot be read stops the game: named on the loading screen and in the
    // log, then the program ends with an error code rather than wait for ever behind the bar.
    void Fail(string message)
    {
        App.Store.Get<StartupReport>().Failure = message;
        StopAllTasks();
        if (failureText is not null)
        {
            failureText.Value = message;
            failureText.SceneObject.SetActive(true);
        }
        StartTask(QuitSoon());
    }

    IEnumerator QuitSoon()
    {
        yield return Wait.RealSeconds(FailureShownSeconds);
        App.RequestQuit(BrokenFileExitCode);
    }
}

/// <summary>What went wrong at start-up, for the host to tell the player.</summary>
public sealed class StartupReport
{
    /// <summary>The failure's message, or null while start-up goes well.</summary>
    public string? Failure;
}
