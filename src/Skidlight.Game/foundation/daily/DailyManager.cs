using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Renews the player's daily allowances at local midnight: at start-up after a day away, and by a tick
/// that runs for the life of the app.</summary>
/// <remarks>
/// The tick counts seconds of game time from its start instead of reading the clock each pass, so a
/// slowed or suspended game resets late by as much; only the next day's end is read from the clock.
/// </remarks>
public sealed class DailyManager : Singleton<DailyManager>
{
    bool isInit;
    PlayerModel? curPlayer;

    /// <summary>The daily manager of the running game.</summary>
    public DailyManager() { }

    /// <summary>The start-up check, once: a reset when the previous start lay before today, and the daily tick.</summary>
    public void Init()
    {
        if (isInit)
            return;
        curPlayer = PlayerCtr.Instance.CurPlayer;
        CoroutineManager.instance.Run(DailyTick());
        if (curPlayer is not null && GameTools.CheckIsNextDay(curPlayer.CurOnlineStamp))
            RefreshDailyData();
        if (curPlayer is not null)
            curPlayer.CurOnlineStamp = GameTools.GetTimeStampBySecond();
        isInit = true;
    }

    /// <summary>Gives back the day's free spin and wheel, and clears the daily counters.</summary>
    public void RefreshDailyData()
    {
        if (curPlayer is null)
            return;
        curPlayer.FreeTurnplate = 1;
        curPlayer.CastTurnplate = 0;
        curPlayer.RefreshTurnplateData();
        curPlayer.CurDayFloatRwdTimes = 0;
        curPlayer.CurDayShareTimes = 0;
    }

    IEnumerator DailyTick()
    {
        var count = GameTools.GetTimeStampBySecond();
        var endOfDay = GameTools.GetTodayEndTime();
        while (true)
        {
            if (endOfDay < count)
            {
                endOfDay = GameTools.GetTodayEndTime();
                RefreshDailyData();
                // The new day has had its reset: a restart later today must not give a second one.
                if (curPlayer is not null)
                    curPlayer.CurOnlineStamp = GameTools.GetTimeStampBySecond();
            }
            count++;
            yield return Wait.Seconds(1);
        }
    }
}
