namespace Skidlight.Game;

/// <summary>Stand-in of the player registry.</summary>
public sealed class PlayerCtr : Singleton<PlayerCtr>
{
    /// <summary>The current player record, null while the registry is empty.</summary>
    public PlayerModel? CurPlayer { get; set; }
}
