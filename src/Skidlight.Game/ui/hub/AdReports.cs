using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The analytics lines that every advert offer of the screens sends: shown, asked for, watched, and the level-start spend.</summary>
public static class AdReports
{
    const string Empty = "";

    /// <summary>An offer came on screen ("appear_reward_video"), with the player's current level or the level given.</summary>
    public static void Appear(string label, int? level = null) =>
        Video("appear_reward_video", "zhanshi_guanggao", label, level);

    /// <summary>The player asked for the advert ("show_reward_video").</summary>
    public static void Show(string label, int? level = null) =>
        Video("show_reward_video", "laqi_guanggao", label, level);

    /// <summary>The advert was watched to the end ("complete_reward_video").</summary>
    public static void Complete(string label, int? level = null) =>
        Video("complete_reward_video", "kanwan_guanggao", label, level);

    /// <summary>An advert request or completion in the maker's own category "Ad".</summary>
    public static void Ad(string action, string placement) =>
        VivizEvevoSDK
            .GetInstance()
            .LogEventNormal(
                nameof(GPEventType.Ad),
                new Dictionary<string, object>
                {
                    ["adType"] = "rewarded",
                    ["adAction"] = action,
                    ["adPlacement"] = placement,
                }
            );

    /// <summary>The 3 energy that a level start sinks.</summary>
    public static void LevelStartSink() => Economy.Spent("levelStart", 3, "energy");

    static void Video(string eventName, string key, string label, int? level) =>
        ThirdSdkLog.SendEventLogDirectly(
            eventName,
            new Dictionary<string, object>
            {
                [key] = label,
                ["guanKa"] = (level ?? PlayerCtr.Instance.CurPlayer?.CurLvl ?? 0).ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                ),
                ["daojuid"] = Empty,
            }
        );
}
