namespace Skidlight.Game;

/// <summary>One item and an amount: the unit in which every reward is described and granted.</summary>
public sealed class ItemModel
{
    /// <summary>Gold.</summary>
    public const int GoldId = 2001;

    /// <summary>Energy.</summary>
    public const int EnergyId = 2002;

    /// <summary>The skin chips that the prize wheel hands out.</summary>
    public const int ChipId1 = 2103;

    /// <summary>The second wheel chip.</summary>
    public const int ChipId2 = 2104;

    /// <summary>The flower given to user levels.</summary>
    public const int FlowerId = 2107;

    const string GoldIcon = "UISprite/ResIcon/CoinIcon";
    const string EnergyIcon = "UISprite/ResIcon/EnergyIconB";

    readonly int id;
    readonly string name;
    readonly int num;
    readonly ItemType curItemType;
    string? imgRes;

    /// <summary>An item of the item table, named in the player's language.</summary>
    public ItemModel(int itemId, int initNum)
    {
        var row = Array.Find(ConfigReader.configData.Table_Item, r => r.id == itemId) ?? new Table_Item();
        id = itemId;
        name = L.G(row.itemName);
        num = initNum;
        curItemType = (ItemType)row.itemType;
        AdvanceDataRefresh();
    }

    /// <summary>An item of a given kind, without a name.</summary>
    public ItemModel(int itemId, int initNum, ItemType customizeType)
    {
        id = itemId;
        name = "";
        num = initNum;
        curItemType = customizeType;
        AdvanceDataRefresh();
    }

    /// <summary>Item id.</summary>
    public int Id => id;

    /// <summary>The item's text in the player's language.</summary>
    public string Name => name;

    /// <summary>Amount.</summary>
    public int Num => num;

    /// <summary>Kind.</summary>
    public ItemType CurItemType => curItemType;

    /// <summary>Icon resource path; null for counted items, whose screens choose their own.</summary>
    public string? ImgRes => imgRes;

    /// <summary>Sets the icon from the kind.</summary>
    public void AdvanceDataRefresh() =>
        imgRes = curItemType switch
        {
            ItemType.Gold => GoldIcon,
            ItemType.Energy => EnergyIcon,
            _ => null,
        };
}
