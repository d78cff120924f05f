using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The hub's skin page: one row a creature, rebuilt from the table on every show.</summary>
public sealed partial class SkinWindow : TablePageWindow<Table_Skin, SkinItem>
{
    /// <summary>The registry's row: a full page of the hub.</summary>
    public SkinWindow()
        : base(WindowName.SkinWindow, "UI/Prefabs/SkinWindow/SkinItem") { }

    Transform? SkinSVContent;

    /// <inheritdoc/>
    protected override Transform? Content
    {
        get => SkinSVContent;
        set => SkinSVContent = value;
    }

    /// <inheritdoc/>
    protected override Table_Skin[] Rows => ConfigReader.configData.Table_Skin;

    /// <inheritdoc/>
    protected override float ItemHeight => RowHeight;

    /// <inheritdoc/>
    protected override void InitItem(SkinItem item, Table_Skin row) => item.InitItem(row);
}
