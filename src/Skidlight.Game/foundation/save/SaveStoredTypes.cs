using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The classes of the save file under their stored names.</summary>
/// <remarks>The stored names are the file format: saves that players already have name these classes so, without a namespace.</remarks>
public static class SaveStoredTypes
{
    /// <summary>The library that written saves record; readers ignore it.</summary>
    public const string LibraryName = "Skidlight.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The map of the save's classes; it holds no state beyond a cache of their shapes.</summary>
    public static StoredTypeMap Map { get; } =
        MapRecordTypes.AddTo(
            new StoredTypeMap(LibraryName)
                .Add<GameSave.SaveData>("GameSave+SaveData")
                .Add<PlayerCtr>(nameof(PlayerCtr))
                .Add<PlayerCurStage>(nameof(PlayerCurStage))
                .Add<PlayerModel>(nameof(PlayerModel))
                .Add<LanguageMode>(nameof(LanguageMode))
                .Add<LevelInfo>(nameof(LevelInfo))
                .Add<TurnplateInfo>(nameof(TurnplateInfo))
        );
}
