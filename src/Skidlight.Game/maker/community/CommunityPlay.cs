namespace Skidlight.Game;

/// <summary>Plays a listed level: checks its energy, reports the start and downloads it; the download spends the energy.</summary>
public static class CommunityPlay
{
    /// <summary>Starts the download of a listed level; false when the player is short of energy (the energy offer then opens).</summary>
    public static bool Play(EditorMapInfoData record)
    {
        if (!CanPay(record))
            return false;
        TempStoreManager.Instance.EditorMapInfo = record;
        MapEditorManager.Instance.GetMapData(record.MapId, true);
        return true;
    }

    /// <summary>Whether the player has the level's energy, reporting the start when so; only checked, the download spends it.</summary>
    public static bool CanPay(EditorMapInfoData? record)
    {
        var cost = MapEditorManager.PlayCost(record);
        if (PlayerCtr.Instance.CurPlayer?.ConsumeRes((int)ResourcesType.Energy, cost, true) != true)
            return false;
        Economy.Spent("levelStart", cost, "energy");
        return true;
    }
}
