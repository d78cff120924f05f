using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The hub's skin page: one row a creature, rebuilt from the table on every show.</summary>
public sealed partial class SkinWindow : BaseWindow
{
    PlayerModel curPlayer = null!;

    /// <summary>The row template's path.</summary>
    public readonly string itemRes = "UI/Prefabs/SkinWindow/SkinItem";

    Transform? SkinSVContent;
    SceneObject? itemPrefab;

    /// <summary>The registry's row: a full page of the hub.</summary>
    public SkinWindow()
        : base(WindowName.SkinWindow, WindowType.Work, ScenesType.HomeScene) { }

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
        SkinSVContent = transform!.Find("Bg/Root/Viewport/Content");
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (SkinSVContent is null || itemPrefab is null)
            return;
        GameTools.DestroyAllChildren(SkinSVContent);
        foreach (var row in ConfigReader.configData.Table_Skin)
            SceneObject.Instantiate(itemPrefab, SkinSVContent).GetOrAddComponent<SkinItem>().InitItem(row);
        Economy.FitContent(SkinSVContent, ConfigReader.configData.Table_Skin.Length, RowHeight);
    }
}
