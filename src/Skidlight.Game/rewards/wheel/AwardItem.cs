using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The view of one wheel slot: the prize's icon, its count and, for chips, its name.</summary>
public sealed class AwardItem : Behaviour
{
    /// <summary>The icon "Image".</summary>
    public Image? icon;

    /// <summary>The count "Text".</summary>
    public Text? count;

    /// <summary>The name "Root/Title".</summary>
    public Text? desc;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        icon = Controls.At(Transform, "Image", nameof(AwardItem))?.SceneObject.GetComponent<Image>();
        count = Controls.At(Transform, "Text", nameof(AwardItem))?.SceneObject.GetComponent<Text>();
        desc = Controls.At(Transform, "Root/Title", nameof(AwardItem))?.SceneObject.GetComponent<Text>();
    }

    /// <summary>Shows a slot: gold and energy by their icons alone, chips with their name.</summary>
    public void InitItem(TurnplateInfo info)
    {
        count?.Value = Invariant.Text(info.count);
        var (path, colour, name) = info.itemId switch
        {
            ItemModel.EnergyId => (RewardArt.EnergyIcon, UIColorType.SpecialClick, ""),
            ItemModel.GoldId => (RewardArt.CoinIcon, UIColorType.Normal, ""),
            > 2100 => (RewardArt.ChipIcon, UIColorType.SpecialClick, UIUtil.GetItemNameById(info.itemId)),
            _ => ((string?)null, UIColorType.Normal, ""),
        };
        if (path is null)
            return;
        RewardArt.SetIcon(icon, path);
        icon?.SceneObject.GetComponent<UIColorControl>()?.ChangeColor((int)colour);
        desc?.Value = name;
    }
}
