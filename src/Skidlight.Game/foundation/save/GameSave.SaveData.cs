namespace Skidlight.Game;

public static partial class GameSave
{
    /// <summary>What the save file holds: the registered objects and an empty version.</summary>
    [Serializable]
    public sealed class SaveData
    {
        /// <summary>The registered objects in registration order.</summary>
        public List<object>? _saveList = [];

        /// <summary>Always empty.</summary>
        public string? _version = "";
    }
}
