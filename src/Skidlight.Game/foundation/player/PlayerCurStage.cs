namespace Skidlight.Game;

/// <summary>Where the registry stands in start-up.</summary>
public enum PlayerCurStage
{
    /// <summary>Before the start-up decision; only now may a new player be made.</summary>
    Login = 0,

    /// <summary>The current record is chosen.</summary>
    InGame = 1,
}
