using System.Globalization;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>What the two result windows of a community level share: the outcome report, like, flower, share, copy and the way back to the hub.</summary>
/// <remarks>
/// Copy and retry leave through the community hub before the download starts, so that a download that fails
/// leaves the player on the hub rather than on no window at all; a download that succeeds closes the hub again
/// as it enters the level or the maker.
/// </remarks>
public abstract class EditorLevelResultWindow : BaseWindow
{
    const string CopyPlacement = "editDesign";

    /// <summary>The played level's server id.</summary>
    protected int mapId;

    Button? btnCancel,
        btnConfirm,
        btnCopy,
        btnShare,
        btnFlower;
    Text? txtFlower;

    /// <summary>Sets the descriptor: a pop-up whose mask does not close it.</summary>
    protected EditorLevelResultWindow(WindowName name, ScenesType scene)
        : base(name, WindowType.Pop, scene) => disableMaskClick = true;

    /// <summary>Whether the level was won.</summary>
    protected abstract bool IsWin { get; }

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        mapId = data1 is int id ? id : TempStoreManager.Instance.EditorMapId;
        NormalAwake();
        MapEditorManager.Instance.ChallengeMap(mapId, IsWin);
        RefreshFlower();
        ReportOpened();
    }

    /// <summary>Sends the hook events of the window's opening.</summary>
    protected abstract void ReportOpened();

    /// <summary>The hook event of a name with the level's id.</summary>
    protected void Report(string eventName) =>
        ThirdSdkLog.SendEventLogDirectly(
            eventName,
            new Dictionary<string, object> { ["Mapid"] = mapId.ToString(CultureInfo.InvariantCulture) }
        );

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        btnCancel = Btn("Button-Cancel");
        btnConfirm = Btn("Button-Confirm");
        btnCopy = Btn("Button-Copy");
        btnShare = Btn("Button-Share");
        btnFlower = Btn("Button-Flower");
        txtFlower = Txt("Text-Flower");
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnCancel?.OnClick.AddListener(BackToHub);
        btnConfirm?.OnClick.AddListener(() => MapEditorManager.Instance.DiggMap(mapId));
        btnFlower?.OnClick.AddListener(() => MapEditorManager.Instance.FlowerMap(mapId));
        btnShare?.OnClick.AddListener(ThirdSdkShare.Share);
        btnCopy?.OnClick.AddListener(Copy);
    }

    /// <inheritdoc/>
    protected override void OnAddListener()
    {
        base.OnAddListener();
        EventCenter.AddListener(GameEventType.FLOWER_COUNT_CHANGE, GetType(), RefreshFlower);
    }

    /// <inheritdoc/>
    protected override void OnRemoveListener()
    {
        base.OnRemoveListener();
        EventCenter.RemoveListener(GameEventType.FLOWER_COUNT_CHANGE, GetType(), RefreshFlower);
    }

    void RefreshFlower()
    {
        if (txtFlower is not null)
            txtFlower.Value =
                L.G(TextIds.MyFlowers)
                + (PlayerCtr.Instance.CurPlayer?.GetFlowerCount() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    void BackToHub()
    {
        LeaveLevel();
        WindowManager.Instance.OpenWindow(WindowName.MainEditorWindow);
    }

    /// <summary>Closes this window and the level, and puts the home hub and the community hub up behind whatever comes next.</summary>
    protected void LeaveLevel()
    {
        var windows = WindowManager.Instance;
        windows.CloseWindow(selfName, false);
        windows.OpenWindow(WindowName.StickWindow, false);
        windows.CloseWindow(WindowName.InBattleWindow, false);
        BattleDataManager.Instance.heroCtr?.EndCalcul();
        BattleObjManager.Instance.DestoryAllTrans();
    }

    /// <summary>Leaves the level for the community hub and downloads the level again, to play or to copy.</summary>
    protected void LeaveAndDownload(bool play)
    {
        BackToHub();
        MapEditorManager.Instance.GetMapData(mapId, play);
    }

    void Copy()
    {
        if (!CloudConfigManager.configData.openEditFunction)
        {
            Tips.Instance.ShowFloatTips(L.G(TextIds.MakerClosed));
            return;
        }
        RewardOffer.Watch(
            -1,
            PlayerCtr.Instance.CurPlayer?.CurLvl ?? 0,
            "laqi_bianji",
            "kanwan_bianji",
            () => LeaveAndDownload(false),
            CopyPlacement
        );
    }
}
