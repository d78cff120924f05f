namespace Skidlight.Game.ThirdSdk;

public static partial class ThirdSdkLog
{
    /// <summary>The player's properties as analytics would carry them beside every event; the hooks send nothing here.</summary>
    public sealed class GlobalProperties
    {
        /// <summary>The player's current level.</summary>
        public int curMaxLvl;

        /// <summary>The game's version.</summary>
        public string curVersion = GlobalConfig.Version;

        /// <summary>The player's energy.</summary>
        public int power;

        /// <summary>The player's gold.</summary>
        public int gold;

        /// <summary>The stars over all levels.</summary>
        public int xingji;

        /// <summary>"True" on the day of the player's first login, else "False".</summary>
        public string xinYongHu = bool.FalseString;

        /// <summary>Takes the properties from the current player record; without one they stay at zero.</summary>
        public GlobalProperties()
        {
            if (Singleton<PlayerCtr>.Instance.CurPlayer is not { } player)
                return;
            curMaxLvl = player.CurLvl;
            power = player.Energy;
            gold = player.Gold;
            xingji = player.GetAllStar();
            xinYongHu = player.IsFirstDayLoginIn() ? bool.TrueString : bool.FalseString;
        }
    }

    /// <summary>An event body without fields.</summary>
    public sealed class EmptyClass;
}
