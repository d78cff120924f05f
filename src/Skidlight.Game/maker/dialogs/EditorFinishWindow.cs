using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Offers to publish a draft after its won test play: login, authorisation, an advert, then the upload.</summary>
/// <remarks>The dialog keeps the played record by reference, so a second try after a failed transport sends it again.</remarks>
public sealed class EditorFinishWindow : BaseWindow
{
    const string Placement = "uploadDesign";

    internal PrefabMapData? prefabMapData;
    internal int mapId;
    Button? btnCancel,
        btnConfirm;

    /// <summary>The registry's row: a pop-up of the hub whose mask does not close it.</summary>
    public EditorFinishWindow()
        : base(WindowName.EditorFinishWindow, WindowType.Pop, ScenesType.HomeScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void Awake<T1, T2>(T1 data1, T2 data2)
    {
        prefabMapData = data1 as PrefabMapData;
        mapId = data2 is int id ? id : 0;
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        btnCancel = Btn("Button-Cancel");
        btnConfirm = Btn("Button-Confirm");
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnCancel?.OnClick.AddListener(() => WindowManager.Instance.CloseWindow(WindowName.EditorFinishWindow, false));
        btnConfirm?.OnClick.AddListener(Confirm);
    }

    void Confirm()
    {
        var account = AccountManager.Instance;
        if (prefabMapData is null || !account.LoginSuccess)
            return;
        if (account.AuthoriseSuccess)
            Publish();
        else
            account.AuthorisePlatform(Publish);
    }

    void Publish() =>
        RewardOffer.Watch(
            -1,
            PlayerCtr.Instance.CurPlayer?.CurLvl ?? 0,
            "laqi_shangchuan",
            "kanwan_shangchuan",
            () => MapEditorManager.Instance.UploadMapdata(prefabMapData!, mapId),
            Placement
        );
}
