using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the player registry: the current record, held in the running app.</summary>
public static class PlayerCtr
{
    sealed class Slot
    {
        public PlayerModel? Player;
    }

    /// <summary>The current player record, or null before one is loaded.</summary>
    public static PlayerModel? CurPlayer
    {
        get => App.Current.Store.Get<Slot>().Player;
        set => App.Current.Store.Get<Slot>().Player = value;
    }
}
