using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The player registry: the object that the save file holds, and the way to the current player record.</summary>
/// <remarks>The fields are stored by name, type and order in the save file, so they stay as declared.</remarks>
[Serializable]
public sealed class PlayerCtr : Singleton<PlayerCtr>, IBaseController
{
    Dictionary<int, PlayerModel>? playerInfoDic;
    int curId;
    int maxPlayerCount;
    PlayerCurStage curStage;
    PlayerModel? curPlayer;

    /// <summary>The registry reached through <see cref="Singleton{T}.Instance"/>.</summary>
    public PlayerCtr() { }

    /// <summary>The current player record, or null before one exists.</summary>
    public PlayerModel? CurPlayer => PlayerInfoDic.Count > 0 ? curPlayer : null;

    /// <summary>All records by save id; setting merges the given records in and removes none.</summary>
    public Dictionary<int, PlayerModel> PlayerInfoDic
    {
        get => playerInfoDic ??= [];
        set
        {
            var stored = PlayerInfoDic;
            foreach (var (id, player) in value)
                stored[id] = player;
        }
    }

    /// <summary>Whether no record exists.</summary>
    public bool IsSaveEmpty => PlayerInfoDic.Count == 0;

    /// <summary>Where start-up stands.</summary>
    public PlayerCurStage CurStage => curStage;

    /// <summary>The start-up decision, after the local save has been applied: a new player only when none was stored.</summary>
    public void Init()
    {
        maxPlayerCount = 1;
        curStage = PlayerCurStage.Login;
        if (IsSaveEmpty)
            InitPlayerInfo();
        curStage = PlayerCurStage.InGame;
        curPlayer = PlayerInfoDic[curId];
    }

    /// <summary>Makes and adds a new player record; only before the start-up decision.</summary>
    public void InitPlayerInfo()
    {
        if (curStage != PlayerCurStage.Login)
        {
            App.Current.Log.Error("PlayerCurStage is not Login, Init failed");
            return;
        }
        curId = PlayerInfoDic.Count + 1;
        var player = new PlayerModel(curId, "NewPlayer");
        player.InitPlayerInfo();
        Add(player);
    }

    /// <summary>Adds a record under its save id while start-up decides; false when the registry is full.</summary>
    public bool Add(PlayerModel player)
    {
        if (maxPlayerCount < PlayerInfoDic.Count)
            return false;
        if (curStage != PlayerCurStage.Login)
            return true;
        PlayerInfoDic = new() { [player.SaveId] = player };
        return true;
    }

    /// <summary>Makes a new player when asked, and ends start-up.</summary>
    public void SetCurPlayerInfo(bool isNewGame)
    {
        if (isNewGame)
            InitPlayerInfo();
        curStage = PlayerCurStage.InGame;
    }

    /// <summary>Adds gold or energy to the current record.</summary>
    public void AddPlayerResource(int resourcesType, int num) => curPlayer?.AddRes(resourcesType, num);

    /// <summary>The current record's count of an item, -1 when the record lacks it.</summary>
    public int GetItemNum(int id) => CurPlayer?.Items.TryGetValue(id, out var n) == true ? n : -1;

    /// <summary>Whether a loaded registry holds a record under its current id, which then becomes its current record.</summary>
    /// <remarks>A loaded registry is applied only when this holds, so that a damaged save never makes a new player.</remarks>
    internal bool TakeCurrentRecord()
    {
        if (playerInfoDic is null || !playerInfoDic.TryGetValue(curId, out var current) || current is null)
            return false;
        curPlayer = current;
        return true;
    }

    /// <summary>The registry listens to nothing.</summary>
    public void AddListeners() { }
}
