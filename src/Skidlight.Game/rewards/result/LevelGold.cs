namespace Skidlight.Game;

/// <summary>The gold that a level or an endless run pays: its score raised by the hero's skin and the gold upgrade.</summary>
public static class LevelGold
{
    const int MinGold = 50;
    const int SkinIdBase = 1000;

    /// <summary>The score (a point a bean, ten a coin) raised by the skin's and the upgrade's bonuses, and never below 50.</summary>
    /// <param name="player">Whose skin table and upgrades count.</param>
    /// <param name="skinId">The hero's skin, by its short id or its full one.</param>
    /// <param name="score">The beans and ten for each coin.</param>
    public static int Of(PlayerModel player, int skinId, int score)
    {
        var skin = skinId >= SkinIdBase ? skinId : skinId + SkinIdBase;
        float skill = player.GetSkinSkillValue(skin, (int)PropsType.Mult);
        float upgrade = player.GetUpgradeValue(PlayerModel.UpgradeGoldEarning);
        // Single precision, step by step, as the stored balances were earned: 30 beans and 4 coins at +20 % and +10 % pay 92.
        var factor = skill / 100f + 1f;
        factor += upgrade / 100f;
        return Math.Max((int)MathF.Ceiling(factor * score), MinGold);
    }
}
