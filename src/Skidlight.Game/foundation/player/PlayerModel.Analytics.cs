using System.Globalization;

namespace Skidlight.Game;

// Design events of the new-player funnel and the first day.
public sealed partial class PlayerModel
{
    /// <summary>The first hours of a record, in which the 24-hour counters count.</summary>
    const long FirstDaySeconds = 86400;

    /// <summary>A 24-hour counter reports every this many occurrences.</summary>
    const int CounterReportStep = 5;

    /// <summary>Sends a design event: every time, once per record, or as a 24-hour counter that reports every fifth.</summary>
    public void GpDesignEvent(string name, bool onlyone, bool check24)
    {
        gpDesign ??= [];
        if (onlyone && check24)
        {
            if (GameTools.GetTimeStampBySecond() - gpFirstTime > FirstDaySeconds)
                return;
            if (!gpDesign.TryGetValue(name, out var count))
            {
                gpDesign[name] = 1;
                return;
            }
            gpDesign[name] = ++count;
            if (count % CounterReportStep == 0)
                SendDesign(name + count.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (onlyone)
        {
            if (!gpDesign.TryAdd(name, 1))
                return;
        }
        SendDesign(name);
    }

    static void SendDesign(string name) => VivizEvevoSDK.GetInstance().LogEventStatus(nameof(GPEventType.Design), name);

    /// <summary>Whether today is the player's first day with the game.</summary>
    public bool IsFirstDayLoginIn() => !GameTools.CheckIsNextDay(FirstLoginStamp);
}
