namespace Skidlight.Game;

/// <summary>The resource classes of level play; each names a folder of the built-in resources.</summary>
public enum BattleResClass
{
    /// <summary>Sound clips.</summary>
    Audio = 0,

    /// <summary>Sprites of level objects.</summary>
    lnGameSprite = 1,

    /// <summary>Level templates.</summary>
    GameLvl = 2,

    /// <summary>Effect templates.</summary>
    Effect = 3,

    /// <summary>Object and hero templates.</summary>
    NormalPrefab = 4,
}

/// <summary>The folders of the resource classes.</summary>
public static class BattleResClassFolders
{
    /// <summary>The folder that a class's resource names are appended to.</summary>
    /// <remarks>Sounds and sprites live where the content loader puts them, "Sounds/NAME" and "Sprites/SHEET/NAME".</remarks>
    public static string Folder(this BattleResClass resType) =>
        resType switch
        {
            BattleResClass.Audio => "Sounds/",
            BattleResClass.lnGameSprite => "Sprites/",
            BattleResClass.GameLvl => "Prefab/GameLvls",
            BattleResClass.Effect => "Prefab/Effect/",
            _ => "Prefab/",
        };
}
