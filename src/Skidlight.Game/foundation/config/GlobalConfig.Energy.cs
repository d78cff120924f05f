namespace Skidlight.Game;

public sealed partial class GlobalConfig
{
    /// <summary>Seconds per energy point before the recovery upgrade.</summary>
    const int BaseEnergyRecoverSeconds = 360;

    /// <summary>Seconds for one energy point to come back: the base period less the current player's recovery upgrade.</summary>
    public static int GetEnergyRecoverTime() =>
        BaseEnergyRecoverSeconds
        - (PlayerCtr.Instance.CurPlayer?.GetUpgradeValue(PlayerModel.UpgradeEnergyRecovery) ?? 0);
}
