using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui.hub;

/// <summary>The UI test screen with a player record and recorders in place of the windows of later screens.</summary>
sealed class HubScreen : IDisposable
{
    static readonly WindowName[] Later =
    [
        WindowName.BonusWindow,
        WindowName.SkinWindow,
        WindowName.UpgradeWindow,
        WindowName.TurnplateWindow,
        WindowName.CommonRewardWindow,
        WindowName.GoldAndEnergyWindow,
        WindowName.EnergyBoxWindow,
        WindowName.ChallengeWindow,
        WindowName.MainEditorWindow,
        WindowName.CityModeWindow,
        WindowName.StoreWindow,
    ];

    public HubScreen(AppOptions? options = null)
    {
        Screen = new UiTestScreen(options);
        PlayerCtr.Instance.Init();
        // A fresh record's stamp lies in 1970, which would refill any energy a test sets.
        Player.LastGetEneryTimeStamp = GameTools.GetTimeStampBySecond();
        foreach (var name in Later)
            Recorders[name] = WindowRecorder.Install(name);
    }

    public UiTestScreen Screen { get; }

    public Dictionary<WindowName, WindowRecorder> Recorders { get; } = [];

    public PlayerModel Player => PlayerCtr.Instance.CurPlayer!;

    public static WindowManager Windows => WindowManager.Instance;

    /// <summary>Opens the hub as start-up does and lets the tab waits and open animations finish.</summary>
    public StickWindow OpenHub()
    {
        var hub = (StickWindow)Windows.OpenWindow(WindowName.StickWindow, false)!;
        Screen.RunSeconds(0.6f);
        return hub;
    }

    /// <summary>The object at a path under a window's root.</summary>
    public static SceneObject At(WindowName window, string path) => Driver.At(window, path);

    public static string TextAt(WindowName window, string path) => At(window, path).GetComponent<Text>()!.Value;

    /// <summary>Clicks the centre of the object at a path, as a quick press and release.</summary>
    public void Click(WindowName window, string path)
    {
        Screen.ClickAt(At(window, path).RectTransform!.WorldRect.Center);
        Screen.Run();
    }

    /// <summary>Sets the energy without touching the regeneration stamp.</summary>
    public void SetEnergy(int energy) => Player.AddRes((int)ResourcesType.Energy, energy - Player.Energy);

    public bool Shows(WindowName window) => Windows.GetWinsByName(window) is { visible: true };

    public void Dispose() => Screen.Dispose();
}
