using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The hub's upgrade page: one row a lasting bonus, rebuilt from the table on every show.</summary>
public sealed partial class UpgradeWindow : BaseWindow
{
    PlayerModel curPlayer = null!;

    /// <summary>The row template's path.</summary>
    public readonly string itemRes = "UI/Prefabs/UpgradeWindow/UpgradeItem";

    Transform? UpgradeSVContent;
    SceneObject? itemPrefab;

    /// <summary>The registry's row: a full page of the hub.</summary>
    public UpgradeWindow()
        : base(WindowName.UpgradeWindow, WindowType.Work, ScenesType.HomeScene) { }

    /// <inheritdoc/>
    protected override void Awake()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        itemPrefab = App.Current.Resources.Load<SceneObject>(itemRes);
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        UpgradeSVContent = transform!.Find("Bg/Root/Viewport/Content");
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (UpgradeSVContent is null || itemPrefab is null)
            return;
        GameTools.DestroyAllChildren(UpgradeSVContent);
        foreach (var row in ConfigReader.configData.Table_Upgrade)
            SceneObject.Instantiate(itemPrefab, UpgradeSVContent).GetOrAddComponent<UpgradeItem>().InitItem(row);
        Economy.FitContent(UpgradeSVContent, ConfigReader.configData.Table_Upgrade.Length, RowHeight);
    }
}
