namespace Skidlight.Game;

/// <summary>Names of items for the screens that show them.</summary>
public static partial class UIUtil
{
    /// <summary>The item's name in the player's language; empty when the item table has no such id.</summary>
    public static string GetItemNameById(int itemId) =>
        Array.Find(ConfigReader.configData.Table_Item, r => r.id == itemId) is { } row ? L.G(row.itemName) : "";
}
