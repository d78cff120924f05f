using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The icon of an inventory item: the item's picture and, below it, its amount.</summary>
public sealed class ItemIcon : BaseIcon
{
    /// <summary>The icon template's path.</summary>
    public const string TemplatePath = "UI/Prefabs/Item/ItemIcon";

    /// <summary>The amount's text under the icon root.</summary>
    public const string CountName = "Text-Num";

    /// <summary>The item shown.</summary>
    public ItemModel itemInfo;

    /// <summary>An icon of the item, to be built under the parent by <see cref="BaseIcon.NewIcon"/>.</summary>
    public ItemIcon(ItemModel initInfo, Transform initParent)
    {
        itemInfo = initInfo;
        iconType = IconType.ItemIcon;
        resPath = TemplatePath;
        mainImgPath = initInfo.ImgRes ?? "";
        parent = initParent;
    }

    /// <inheritdoc/>
    protected override void RefreshImg()
    {
        base.RefreshImg();
        RefreshUI();
    }

    /// <summary>Shows the item's amount.</summary>
    public void RefreshUI()
    {
        if (textList.Find(t => t.Name == CountName) is { } count)
            count.Value = itemInfo.Num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The template: the picture "Img-MainImg", clickable, with the amount at its lower right.</summary>
    internal static SceneObject Build() =>
        Ui.Node("ItemIcon")
            .Size(UiKit.IconSize, UiKit.IconSize)
            .Children(
                Ui.Image("Img-MainImg").Stretch().With<Image>(i => i.PreserveAspect = true).With<Button>(),
                Ui.Text(CountName, "", UiKit.TextSmall, UiKit.Moonlight, TextAnchor.LowerRight)
                    .Anchors(new(0, 0), new(1, 0))
                    .Pivot(0.5f, 1)
                    .Size(0, UiKit.TextSmall + UiKit.SpaceS)
            );
}
