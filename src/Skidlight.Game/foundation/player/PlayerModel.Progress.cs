using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

// Level progress and skins.
public sealed partial class PlayerModel
{
    const int SkinUnlockByGold = 2;
    const int SkinUnlockByTrials = 3;
    const int SkinUnlockByChips = 4;

    static bool IsVip => AccountManager.Instance.IsVip;

    /// <summary>The record of a level, a fresh one for the current level, or null for a locked one.</summary>
    public LevelInfo? GetLevelInfo(int level)
    {
        if (level == curLvl)
            return new LevelInfo();
        if (level < curLvl)
            return (playerLevelData ??= []).GetValueOrDefault(level);
        return IsVip || CloudConfigManager.configData.levelAllOpen ? new LevelInfo() : null;
    }

    /// <summary>Records a cleared level: a first clear advances the player, a replay keeps the best stars and any perfect flag.</summary>
    public void UpdatePlayerLevelData(int level, int starCount, bool isPerfect)
    {
        // A level opened only by privilege leaves no record and does not advance the player.
        if (level > curLvl)
            return;
        var levels = playerLevelData ??= [];
        if (levels.TryGetValue(level, out var stored))
        {
            var merged = new LevelInfo
            {
                star = Math.Max(stored.star, starCount),
                isPerfect = isPerfect || stored.isPerfect,
            };
            levels[level] = merged;
            ThirdSdkLog.SendEventLogDirectly(
                "Guanka_Xingji",
                new Dictionary<string, object>
                {
                    ["guanKa"] = Invariant.Text(level),
                    ["GkXingji"] = Invariant.Text(merged.star),
                }
            );
            return;
        }
        levels[level] = new LevelInfo { star = starCount, isPerfect = isPerfect };
        curLvl = level + 1;
    }

    /// <summary>Raises a recorded level to three stars.</summary>
    public void ChangeLevelStar(int level)
    {
        if ((playerLevelData ??= []).TryGetValue(level, out var stored))
            UpdatePlayerLevelData(level, 3, stored.isPerfect);
    }

    /// <summary>The stars of all passed levels.</summary>
    public int GetAllStar() => (playerLevelData ??= []).Values.Sum(l => l.star);

    /// <summary>Whether the player owns the skin; a privileged account owns them all.</summary>
    public bool CheckHasSkin(int skinId) => IsVip || (playerSkinData ??= [DefaultSkinId]).Contains(skinId);

    /// <summary>Gives the player a skin without selecting it.</summary>
    public void ActiveSkin(int skinId)
    {
        if (CheckHasSkin(skinId))
            return;
        playerSkinData!.Add(skinId);
        ThirdSdkLog.SendEventLogDirectly(
            "Pifu_Jiesuo",
            new Dictionary<string, object> { ["Pifu_id"] = Invariant.Text(skinId), ["jieguo"] = "yes" }
        );
    }

    /// <summary>Whether some skin not owned has reached its unlock amount: the skin tab's red dot.</summary>
    public bool HasCanActiveSkin()
    {
        foreach (var row in ConfigReader.configData.Table_Skin)
        {
            if (CheckHasSkin(row.id))
                continue;
            var progress = row.unlockType switch
            {
                SkinUnlockByGold => gold,
                SkinUnlockByTrials => GetSkinTryCount(row.id),
                SkinUnlockByChips => GetItemCount(row.chipId),
                _ => 0,
            };
            if (progress >= row.unlockNum)
                return true;
        }
        return false;
    }

    /// <summary>How often the skin has been tried.</summary>
    public int GetSkinTryCount(int skinId) => (playerTrySkinData ??= []).GetValueOrDefault(skinId);

    /// <summary>Whether a trial skin is armed.</summary>
    public bool HasTrySkin() => playerTrySkin > 0;

    /// <summary>Arms a trial skin.</summary>
    public void SetTrySkinId(int skinId) => playerTrySkin = skinId;

    /// <summary>The skin of the level being set up; an armed trial skin is used up and counted.</summary>
    public int GetCurLevelSkin()
    {
        if (playerTrySkin <= 0)
            return curSelectSkin;
        var tried = playerTrySkin;
        playerTrySkin = 0;
        var trials = playerTrySkinData ??= [];
        trials[tried] = trials.GetValueOrDefault(tried) + 1;
        return tried;
    }

    /// <summary>A skin to offer for a trial: one not owned, or any when all are owned.</summary>
    public int GetNewTrySkinId()
    {
        var skins = ConfigReader.configData.Table_Skin;
        var notOwned = skins.Where(s => !CheckHasSkin(s.id)).ToArray();
        var pool = notOwned.Length > 0 ? notOwned : skins;
        return pool.Length == 0 ? DefaultSkinId : pool[App.Current.Random.Range(0, pool.Length)].id;
    }

    /// <summary>The skin's percent bonus for a prop kind, 0 when it has none.</summary>
    public int GetSkinSkillValue(int skinId, int type)
    {
        foreach (var row in ConfigReader.configData.Table_Skin)
        {
            if (row.id != skinId)
                continue;
            for (var j = 0; j < row.skillType.Length && j < row.skillNum.Length; j++)
                if (row.skillType[j] == type + 1)
                    return row.skillNum[j];
        }
        return 0;
    }
}
