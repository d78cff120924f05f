using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level map: the star total and the lantern path of the numbered levels, under the hub.</summary>
/// <remarks>The one window that a close without the destroy flag only hides, so the path keeps its scroll place across tab switches.</remarks>
public sealed class BattleWindow : BaseWindow
{
    const int MaxTestLevel = 1999;

    // Every window takes the current record when it opens; this one reads nothing from it.
#pragma warning disable IDE0052
    PlayerModel? curPlayer;
#pragma warning restore IDE0052
    Text? starCount;

    /// <summary>The registry's row: the work layer of the home screen, kept when hidden.</summary>
    public BattleWindow()
        : base(WindowName.BattleWindow, WindowType.Work, ScenesType.HomeScene) => alwaysSet = true;

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        curPlayer = PlayerCtr.Instance.CurPlayer;
        starCount = Node(BattleWindowTemplate.StarCountPath)?.SceneObject.GetComponent<Text>();
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        Btn(BattleWindowTemplate.StartTest)?.OnClick.AddListener(StartTest);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        starCount?.Value = PlayerCtr.Instance.CurPlayer!.GetAllStar().ToString(CultureInfo.InvariantCulture);
        TempStoreManager.Instance.IsClickEnterLevel = false;
    }

    // A level by number for testing, without energy: the entry stays hidden in the shipped screens.
    void StartTest()
    {
        var field = Node(BattleWindowTemplate.LevelField)?.SceneObject.GetComponent<InputField>();
        if (
            !int.TryParse(field?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var lv)
            || lv < 1
            || lv > MaxTestLevel
        )
            return;
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        Util.EnterGame(new BattleInitData(lv, false, null), PlayType.Normal);
    }
}
