using System.Globalization;

namespace Skidlight.Game;

// Upgrade levels, their bonuses and the free-upgrade timers.
public sealed partial class PlayerModel
{
    /// <summary>The upgrade that adds percent to a level's gold.</summary>
    public const int UpgradeGoldEarning = 10001;

    /// <summary>The upgrade that lengthens props, in percent.</summary>
    public const int UpgradePropDuration = 10002;

    /// <summary>The upgrade that takes seconds off the energy period.</summary>
    public const int UpgradeEnergyRecovery = 10003;

    /// <summary>The level of an upgrade, 0 when absent.</summary>
    public int GetUpgradeLevel(int id) => StoredAttributes().GetValueOrDefault(id);

    /// <summary>The end stamp of an upgrade's free offer, or now when absent.</summary>
    public long GetUpgradeTime(int id) =>
        StoredAttributeTimes().TryGetValue(id, out var end) ? end : GameTools.GetTimeStampBySecond();

    /// <summary>Raises an upgrade by one level below its top; the caller has paid. A level that carries a free
    /// upgrade starts its timer.</summary>
    public void Upgrade(int id)
    {
        var levels = StoredAttributes();
        if (!levels.TryGetValue(id, out var level))
            return;
        var rows = ConfigReader.configData.Table_Upgrade;
        var row = Array.Find(rows, r => r.id == id) ?? (rows.Length > 0 ? rows[0] : null);
        if (row is null)
            return;
        if (level < row.upgradeNum.Length)
        {
            level += 1;
            levels[id] = level;
            var data = new Dictionary<string, object> { ["progression01"] = "mainPlay" };
            if (ProgressionName(row.upgradeType) is { } kind)
                data["progression02"] = kind;
            data["progression03"] = "lv_" + level.ToString("00", CultureInfo.InvariantCulture);
            VivizEvevoSDK.GetInstance().LogEventNormal(nameof(GPEventType.Progression), data);
        }
        foreach (var free in row.freeLevel)
            if (free == level)
                StoredAttributeTimes()[id] = GameTools.GetTimeStampBySecond() + GlobalConfig.GetFreeBtnTime();
    }

    static string? ProgressionName(int upgradeType) =>
        upgradeType switch
        {
            0 => "earnLevel",
            1 => "properLevel",
            2 => "energyLevel",
            _ => null,
        };

    /// <summary>The bonus of an upgrade at its current level, 0 at level 0.</summary>
    /// <remarks>A stored level past the table's end keeps the table's top value: a shorter table must not take a maxed player's bonus.</remarks>
    public int GetUpgradeValue(int skillId)
    {
        var row = Array.Find(ConfigReader.configData.Table_Upgrade, r => r.id == skillId);
        var level = GetUpgradeLevel(skillId);
        if (row is null || level < 1 || row.upgradeNum.Length == 0)
            return 0;
        return row.upgradeNum[Math.Min(level, row.upgradeNum.Length) - 1];
    }

    /// <summary>Seconds that a prop lasts, lengthened by the skin's skill and the upgrade.</summary>
    public float GetPropsDurationTime(int type, int skinId)
    {
        var props = Array.Find(ConfigReader.configData.Table_Props, p => p.propsType == type);
        var d = props?.duration ?? 1f;
        if (skinId < DefaultSkinId)
            skinId += DefaultSkinId;
        var s = GetSkinSkillValue(skinId, type);
        var u = GetUpgradeValue(type == (int)PropsType.Mult ? UpgradeGoldEarning : UpgradePropDuration);
        return d * (s / 100f + 1 + u / 100f);
    }

    /// <summary>Whether an upgrade's free offer runs or one is affordable: the upgrade tab's red dot.</summary>
    /// <remarks>Only upgrades that have free levels are looked at; one at its top level is passed over.</remarks>
    public bool HasCanUpgrade()
    {
        var now = GameTools.GetTimeStampBySecond();
        foreach (var row in ConfigReader.configData.Table_Upgrade)
        {
            var level = GetUpgradeLevel(row.id);
            foreach (var free in row.freeLevel)
            {
                if (free == level && GetUpgradeTime(row.id) - now > 0)
                    return true;
                // An upgrade at its top level has nothing to buy; the rows after it still count.
                if (level >= row.upgradeGold.Length)
                    break;
                if (gold >= row.upgradeGold[level])
                    return true;
            }
        }
        return false;
    }
}
