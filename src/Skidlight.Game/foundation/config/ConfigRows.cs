namespace Skidlight.Game;

// The rows of the configuration tables. Their field names and types are the member names and
// types of the stored table file, so they are written exactly as the file holds them.

/// <summary>A skin: how it unlocks and what its skills do.</summary>
public sealed class Table_Skin
{
    public int id;
    public int name;
    public int unlockType;
    public int unlockNum;
    public int chipId;
    public int[] skillType = [];
    public int[] skillNum = [];
    public int[] skillDesc = [];

    /// <summary>Skin id, from 1000.</summary>
    public int Id => id;

    /// <summary>Name text id.</summary>
    public int Name => name;

    /// <summary>2 gold, 3 trial count, 4 chips.</summary>
    public int UnlockType => unlockType;

    /// <summary>The amount that unlocks it.</summary>
    public int UnlockNum => unlockNum;

    /// <summary>The chip item that unlocks it.</summary>
    public int ChipId => chipId;

    /// <summary>Each skill's kind: a prop kind plus 1.</summary>
    public int[] SkillType => skillType;

    /// <summary>Each skill's value in percent.</summary>
    public int[] SkillNum => skillNum;

    /// <summary>Each skill's description text id.</summary>
    public int[] SkillDesc => skillDesc;
}

/// <summary>An item: its name and kind.</summary>
public sealed class Table_Item
{
    public int id;
    public int itemName;
    public int itemType;

    /// <summary>Item id.</summary>
    public int ItemId => id;

    /// <summary>Name text id.</summary>
    public int ItemName => itemName;

    /// <summary>Item kind.</summary>
    public int ItemType => itemType;
}

/// <summary>One visible text in the four languages.</summary>
public sealed class Table_Language
{
    public int id;
    public string? simpChinese;
    public string? english;
    public string? traditionalChinese;
    public string? japanese;

    /// <summary>Text id.</summary>
    public int Id => id;

    /// <summary>Simplified Chinese.</summary>
    public string? SimpChinese => simpChinese;

    /// <summary>English.</summary>
    public string? English => english;

    /// <summary>Traditional Chinese.</summary>
    public string? TraditionalChinese => traditionalChinese;

    /// <summary>Japanese.</summary>
    public string? Japanese => japanese;
}

/// <summary>An upgrade: its value and price by level.</summary>
public sealed class Table_Upgrade
{
    public int id;
    public int name;
    public int upgradeType;
    public int[] upgradeNum = [];
    public int[] upgradeGold = [];
    public int[] freeLevel = [];
    public int desc;

    /// <summary>Upgrade id, 10001 to 10003.</summary>
    public int Id => id;

    /// <summary>Name text id.</summary>
    public int Name => name;

    /// <summary>0 earnings, 1 power-ups, 2 energy.</summary>
    public int UpgradeType => upgradeType;

    /// <summary>The value at each level.</summary>
    public int[] UpgradeNum => upgradeNum;

    /// <summary>The gold price of each level.</summary>
    public int[] UpgradeGold => upgradeGold;

    /// <summary>The levels that carry a timed free upgrade.</summary>
    public int[] FreeLevel => freeLevel;

    /// <summary>Description text id.</summary>
    public int Desc => desc;
}

/// <summary>The star requirement from a level on.</summary>
public sealed class Table_Level
{
    public int level;
    public int needStar;
    public int isOpen;

    /// <summary>The first level of the row.</summary>
    public int Level => level;

    /// <summary>Stars needed.</summary>
    public int NeedStar => needStar;

    /// <summary>1 when the row counts as an open level.</summary>
    public int IsOpen => isOpen;
}

/// <summary>A prize-wheel slot.</summary>
public sealed class Table_Turnplate
{
    public int id;
    public float[] itemCount = [];
    public int weight;
    public int mul;

    /// <summary>Item id.</summary>
    public int Id => id;

    /// <summary>Amounts.</summary>
    public float[] ItemCount => itemCount;

    /// <summary>Draw weight.</summary>
    public int Weight => weight;

    /// <summary>Multiplier.</summary>
    public int Mul => mul;
}

/// <summary>The wheel's gold amounts by level band.</summary>
public sealed class Table_TurnplateGold
{
    public int id;
    public int[] goldCount = [];

    /// <summary>Row id.</summary>
    public int Id => id;

    /// <summary>Gold by level band.</summary>
    public int[] GoldCount => goldCount;
}

/// <summary>A lucky-box prize.</summary>
public sealed class Table_LuckyBox
{
    public int id;
    public float[] itemCount = [];
    public int weight;

    /// <summary>An empty row.</summary>
    public Table_LuckyBox() { }

    /// <summary>An ordinary row made from a user-level prize.</summary>
    public Table_LuckyBox(Table_LuckyBox_zc row)
    {
        id = row.id;
        itemCount = row.itemCount;
        weight = row.weight;
    }

    /// <summary>Item id.</summary>
    public int Id => id;

    /// <summary>Amounts.</summary>
    public float[] ItemCount => itemCount;

    /// <summary>Draw weight.</summary>
    public int Weight => weight;
}

/// <summary>A lucky-box prize after a user level.</summary>
public sealed class Table_LuckyBox_zc
{
    public int id;
    public float[] itemCount = [];
    public int weight;

    /// <summary>Item id.</summary>
    public int Id => id;

    /// <summary>Amounts.</summary>
    public float[] ItemCount => itemCount;

    /// <summary>Draw weight.</summary>
    public int Weight => weight;
}

/// <summary>A floating reward bubble of the hub.</summary>
public sealed class Table_Bubble
{
    public int id;
    public float[] itemCount = [];
    public int weight;
    public int clickType;
    public int mul;

    /// <summary>Item id.</summary>
    public int Id => id;

    /// <summary>Amounts.</summary>
    public float[] ItemCount => itemCount;

    /// <summary>Draw weight.</summary>
    public int Weight => weight;

    /// <summary>How it is claimed.</summary>
    public int ClickType => clickType;

    /// <summary>Multiplier.</summary>
    public int Mul => mul;
}

/// <summary>The base duration of a power-up.</summary>
public sealed class Table_Props
{
    public int propsType;
    public float duration;

    /// <summary>The prop kind.</summary>
    public int PropsType => propsType;

    /// <summary>Seconds.</summary>
    public float Duration => duration;
}

/// <summary>A loot row; declared with the tables but held by none.</summary>
public sealed class Table_Loot_Item
{
    public int id;
    public int[] itemType = [];
    public int[] itemNum = [];
    public int[] itemWeight = [];
    public int[] minNum = [];
    public int[] maxNum = [];

    /// <summary>Row id.</summary>
    public int Id => id;

    /// <summary>Item kinds.</summary>
    public int[] ItemType => itemType;

    /// <summary>Item amounts.</summary>
    public int[] ItemNum => itemNum;

    /// <summary>Weights.</summary>
    public int[] ItemWeight => itemWeight;

    /// <summary>Least amounts.</summary>
    public int[] MinNum => minNum;

    /// <summary>Greatest amounts.</summary>
    public int[] MaxNum => maxNum;
}

/// <summary>All configuration tables, as the table file holds them.</summary>
public sealed class ConfigData
{
    public Table_Skin[] Table_Skin = [];
    public Table_Item[] Table_Item = [];
    public Table_Language[] Table_Language = [];
    public Table_Upgrade[] Table_Upgrade = [];
    public Table_Level[] Table_Level = [];
    public Table_Turnplate[] Table_Turnplate = [];
    public Table_LuckyBox[] Table_LuckyBox = [];
    public Table_LuckyBox_zc[] Table_LuckyBox_zc = [];
    public Table_TurnplateGold[] Table_TurnplateGold = [];
    public Table_Bubble[] Table_Bubble = [];
    public Table_Props[] Table_Props = [];
}
