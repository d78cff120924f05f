using Skidlight.Engine;
using Skidlight.Game.Tests.ui;

namespace Skidlight.Game.Tests.rewards;

/// <summary>The UI test screen with a new player, the shipped tables, a running level's values and the windows that the reward screens lead to.</summary>
sealed class RewardScreen : IDisposable
{
    public RewardScreen(bool privileged = false)
    {
        Screen = new UiTestScreen();
        PlayerCtr.Instance.Init();
        Player = PlayerCtr.Instance.CurPlayer!;
        AccountManager.Instance.IsVip = privileged;
        foreach (
            var name in new[]
            {
                WindowName.StickWindow,
                WindowName.InBattleWindow,
                WindowName.InfomationWindow,
                WindowName.TurnplateWindow,
                WindowName.JumpStoreWindow,
                WindowName.ChallengeResultWindow,
                WindowName.EditorLevelSuccessWindow,
                WindowName.EditorLevelFailWindow,
                WindowName.CityModeResultWindow,
            }
        )
            Recorders[name] = WindowRecorder.Install(name);
        ObjectTemplates.Register(Screen.App.Resources);
        BattleObjManager.Instance.heroCtr = Screen.App.Resources.Instantiate(HeroTemplatePath)!.GetComponent<HeroCtr>();
        Battle.curPlayType = PlayType.Normal;
    }

    const string HeroTemplatePath = "Prefab/Character00";

    public UiTestScreen Screen { get; }

    public PlayerModel Player { get; }

    public Dictionary<WindowName, WindowRecorder> Recorders { get; } = [];

    public static BattleDataManager Battle => BattleDataManager.Instance;

    public static WindowManager Windows => WindowManager.Instance;

    /// <summary>Opens a window as its caller does and lets its opening animation end.</summary>
    public void Open(WindowName name)
    {
        Windows.OpenWindow(name);
        Screen.RunSeconds(0.3f);
    }

    public bool Shows(WindowName name) => Windows.GetWinsByName(name)?.IsVisible() == true;

    public SceneObject? Find(string name) => Screen.App.Scene.FindByName(name);

    public bool Active(string name) => Find(name)?.ActiveInHierarchy == true;

    public string TextOf(string name) => Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>Taps the active control of that name at its centre, then lets a frame pass.</summary>
    public void Tap(string name)
    {
        Screen.Click(name);
        Screen.Run();
    }

    public void Dispose() => Screen.Dispose();
}
