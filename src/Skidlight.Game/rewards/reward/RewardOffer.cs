using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>What every advert offer of the reward screens repeats: its reports, the grant report and the choice of close button.</summary>
public static class RewardOffer
{
    const string TickBoxPath = "MainRoot/ButtonRoot/Btn_Video_WX/";

    /// <summary>The offer showed: the hook "appear_reward_video".</summary>
    public static void Appeared(string value, int level, string propId = "") =>
        Hook("appear_reward_video", "zhanshi_guanggao", value, level, propId);

    /// <summary>The advert was asked for: the hook "show_reward_video".</summary>
    public static void Asked(string value, int level, string propId = "") =>
        Hook("show_reward_video", "laqi_guanggao", value, level, propId);

    /// <summary>The advert was watched: the hook "complete_reward_video".</summary>
    public static void Watched(string value, int level, string propId = "") =>
        Hook("complete_reward_video", "kanwan_guanggao", value, level, propId);

    /// <summary>Asks the advert gate for the rewarded advert of an offer, with the offer's reports.</summary>
    /// <remarks>
    /// Asked for, it sends the hook "show_reward_video" and, given a placement name, the analytics request; once
    /// watched (at once for a privileged account, inside this call), the grant runs first and the hook
    /// "complete_reward_video", the level hook and the analytics completion follow it, or the completion hook goes
    /// before the grant for the offers that report the watch first.
    /// </remarks>
    /// <param name="adIndex">The advert placement of the gate.</param>
    /// <param name="level">The level that the hooks carry.</param>
    /// <param name="asked">The hook's value when the advert is asked for.</param>
    /// <param name="watched">The hook's value when it was watched.</param>
    /// <param name="grant">What the advert pays.</param>
    /// <param name="placement">The analytics placement, or null for an offer that sends no analytics event.</param>
    /// <param name="propId">The prop that the hooks name, empty for none.</param>
    /// <param name="reportFirst">Send the completion hook before the grant rather than after it.</param>
    /// <param name="levelHook">A hook of the level alone that follows the completion hook, or null.</param>
    /// <param name="playing">Runs when an advert starts to play; not when none is ready, nor for a privileged account.</param>
    public static void Watch(
        int adIndex,
        int level,
        string asked,
        string watched,
        Action grant,
        string? placement = null,
        string propId = "",
        bool reportFirst = false,
        string? levelHook = null,
        Action? playing = null
    )
    {
        UIUtil.WatchRewardAd(
            adIndex,
            playing,
            () =>
            {
                if (reportFirst)
                    Watched(watched, level, propId);
                grant();
                if (!reportFirst)
                    Watched(watched, level, propId);
                if (levelHook is not null)
                    LevelHook(levelHook, level);
                if (placement is not null)
                    AdEvent("comlete", placement);
            },
            null,
            null
        );
        Asked(asked, level, propId);
        if (placement is not null)
            AdEvent("request", placement);
    }

    /// <summary>A hook event that carries only the level.</summary>
    public static void LevelHook(string eventName, int level) =>
        ThirdSdkLog.SendEventLogDirectly(eventName, new() { ["guanKa"] = Invariant.Text(level) });

    static void Hook(string eventName, string key, string value, int level, string propId) =>
        ThirdSdkLog.SendEventLogDirectly(
            eventName,
            new()
            {
                [key] = value,
                ["guanKa"] = Invariant.Text(level),
                ["daojuid"] = propId,
            }
        );

    /// <summary>The analytics event of a rewarded advert: "request" when asked for, "comlete" when watched.</summary>
    public static void AdEvent(string action, string placement) => AdReports.Ad(action, placement);

    /// <summary>The analytics event of a grant, in the currency of the item.</summary>
    public static void Granted(string reason, int itemId, int amount) =>
        VivizEvevoSDK
            .GetInstance()
            .LogEventNormal(
                nameof(GPEventType.Resource),
                new Dictionary<string, object>
                {
                    ["flowType"] = "source",
                    ["itemType"] = "continuity",
                    ["itemId"] = reason,
                    ["amount"] = Invariant.Text(amount),
                    ["resourceCurrency"] = itemId switch
                    {
                        ItemModel.GoldId => "coin",
                        ItemModel.EnergyId => "energy",
                        _ => "piece",
                    },
                }
            );

    /// <summary>A draw in 0..99, as the offers' layout switches use.</summary>
    public static int Draw(int below = 100) => GameTools.GetRandomNum(0, below);

    /// <summary>Shows one of the two close buttons: the upper when a draw falls below the chance, else the lower.</summary>
    /// <returns>Whether the upper one shows.</returns>
    public static bool ChooseClose(Button? upper, Button? lower, int chance)
    {
        var up = Draw() < chance;
        Show(upper, up);
        Show(lower, !up);
        return up;
    }

    /// <summary>The two boxes of a window's tick-box advert button, "ToggleWX" and its twin "ToggleWXP", each telling <paramref name="changed"/> when it changes.</summary>
    public static (Toggle? Wx, Toggle? Wxp) TickBoxes(Transform root, Action<bool> changed)
    {
        var wx = root.Find(TickBoxPath + "ToggleWX")?.SceneObject.GetComponent<Toggle>();
        var wxp = root.Find(TickBoxPath + "ToggleWXP")?.SceneObject.GetComponent<Toggle>();
        wx?.OnValueChanged.AddListener(changed);
        wxp?.OnValueChanged.AddListener(changed);
        return (wx, wxp);
    }

    /// <summary>Whether the tick-box button asks for the advert: its box is ticked, the first when it is on screen, else its twin.</summary>
    public static bool Ticked(Toggle? wx, Toggle? wxp) =>
        (wx is { SceneObject.ActiveInHierarchy: true } ? wx : wxp)?.IsOn == true;

    /// <summary>Shows or hides a control's object; a missing control is left alone.</summary>
    public static void Show(Component? control, bool show) => control?.SceneObject.SetActive(show);

    /// <summary>Takes a window's input away for good, so that nothing more can be pressed before it closes.</summary>
    public static void Freeze(Transform? root)
    {
        if (root.IsAlive())
            root.SceneObject.GetOrAddComponent<CanvasGroup>().Interactable = false;
    }
}
