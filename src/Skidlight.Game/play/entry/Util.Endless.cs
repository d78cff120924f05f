using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

// The choice of endless chunks, each variant of a difficulty once per run.
public static partial class Util
{
    sealed class ChunkState
    {
        public Dictionary<int, List<int>> pickEndlvls = [];
        public int safeCount;
    }

    /// <summary>The chunk variants of each endless difficulty.</summary>
    static readonly IReadOnlyDictionary<int, int> tempData = new Dictionary<int, int>
    {
        [1] = 4,
        [2] = 9,
        [3] = 8,
    };

    static ChunkState Chunks => App.Current.Store.Get<ChunkState>();

    /// <summary>Forgets the chunks chosen so far; an endless start calls it.</summary>
    public static void RefreshPickEndLvls()
    {
        Chunks.pickEndlvls = [];
        Chunks.safeCount = 0;
    }

    /// <summary>The record name of the next chunk of a kind; the floor number matters only for plain floors.</summary>
    public static string GetTgtEndlessAssetPath(EndLessLvlType curLvlType, int curLvl)
    {
        var state = Chunks;
        string name;
        switch (curLvlType)
        {
            case EndLessLvlType.Begin:
                name = "LvlPrefab_1-" + Text(Draw(1, tempData[1]));
                break;
            case EndLessLvlType.Normal:
                var d = (curLvl - 1) / 5 + 2;
                if (tempData.TryGetValue(d, out var n))
                {
                    var r = Draw(1, n);
                    if (!state.pickEndlvls.TryGetValue(d, out var picked))
                        state.pickEndlvls[d] = [r];
                    else if (picked.Contains(r))
                        r = ChangeRandom(d, n, r);
                    else
                        picked.Add(r);
                    name = "LvlPrefab_" + Text(d) + "-" + Text(r);
                }
                else
                {
                    d = Draw(2, tempData.Keys.Max());
                    name = "LvlPrefab_" + Text(d) + "-" + Text(Draw(1, tempData[d]));
                }
                break;
            case EndLessLvlType.Mid:
                name = "LvlPrefab_Mid_1";
                break;
            case EndLessLvlType.Reward:
                name = "LvlPrefab_Reward_" + Text(Draw(1, 2));
                break;
            default:
                name = "";
                break;
        }
        state.safeCount = 0;
        return name;
    }

    /// <summary>The first variant of the difficulty not chosen yet, recorded; 1 when every variant was shown.</summary>
    public static int ChangeRandom(int diff, int max, int random)
    {
        var picked = Chunks.pickEndlvls.TryGetValue(diff, out var list) ? list : Chunks.pickEndlvls[diff] = [];
        for (var i = 1; i <= max; i++)
        {
            if (i == random || picked.Contains(i))
                continue;
            picked.Add(i);
            return i;
        }
        return 1;
    }

    // Uniform from low to high, both ends included.
    static int Draw(int low, int high) => GameTools.GetRandomNum(low, high + 1);

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
