using System.Globalization;

namespace Skidlight.Game;

/// <summary>The analytics line of a community level's start: the energy it sinks.</summary>
public static class CommunityReports
{
    /// <summary>Reports the energy that a community level's start sinks.</summary>
    public static void LevelStartSink(int cost) =>
        VivizEvevoSDK
            .GetInstance()
            .LogEventNormal(
                nameof(GPEventType.Resource),
                new Dictionary<string, object>
                {
                    ["flowType"] = "sink",
                    ["itemType"] = "continuity",
                    ["itemId"] = "levelStart",
                    ["amount"] = cost.ToString(CultureInfo.InvariantCulture),
                    ["resourceCurrency"] = "energy",
                }
            );
}
