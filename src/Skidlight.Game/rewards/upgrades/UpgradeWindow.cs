using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The hub's upgrade page: one row a lasting bonus, rebuilt from the table on every show.</summary>
public sealed partial class UpgradeWindow : TablePageWindow<Table_Upgrade, UpgradeItem>
{
    /// <summary>The registry's row: a full page of the hub.</summary>
    public UpgradeWindow()
        : base(WindowName.UpgradeWindow, "UI/Prefabs/UpgradeWindow/UpgradeItem") { }

    Transform? UpgradeSVContent;

    /// <inheritdoc/>
    protected override Transform? Content
    {
        get => UpgradeSVContent;
        set => UpgradeSVContent = value;
    }

    /// <inheritdoc/>
    protected override Table_Upgrade[] Rows => ConfigReader.configData.Table_Upgrade;

    /// <inheritdoc/>
    protected override float ItemHeight => RowHeight;

    /// <inheritdoc/>
    protected override void InitItem(UpgradeItem item, Table_Upgrade row) => item.InitItem(row);
}
