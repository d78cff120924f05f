/*
 * Decides which remote switches the game runs with and then lets start-up continue.
 * InitCloudConfig stores the callback and puts a loader component on a holder object; the loader
 * resets the switches to defaults and either calls back at once or downloads a JSON document.
 * TryApply checks that document's version and turns its elements into records through Apply and
 * the small Text, Flag and Number readers. The record in force and the callback live in State,
 * which the loader and the static properties share. A failed or outdated download still reaches
 * the callback, with the defaults in force.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Holds the remote switches; with no download address the built-in defaults apply.</summary>
public static class CloudConfigManager
{
    /// <summary>The deployment page that names the switch document; no shipped deployment sets it.</summary>
    public const string SwitchesPage = "switches";

    const string LoadFailed = "加载有错误，使用预设配置，执行下一步";
    const string Loaded = "加载无错误，完成加载，执行下一步";
    const string WrongValue = "传入了错误的类型值";

    sealed class State
    {
        public CloudConfigData ConfigData = new();
        public Action? FinishCallback;
    }

    /// <summary>
    /// Looked up in the current app's store at each use, so the switches belong to that app and not
    /// to static fields.
    /// </summary>
    static State Now => App.Current.Store.Get<State>();

    /// <summary>The switches in force; the defaults until the loader says otherwise.</summary>
    public static CloudConfigData configData
    {
        get => Now.ConfigData;
        private set => Now.ConfigData = value;
    }

    /// <summary>The start-up callback, kept until the loader finishes.</summary>
    public static Action? finishCallback => Now.FinishCallback;

    /// <summary>Creates the loader; with no download address <paramref name="callback"/> runs before this returns.</summary>
    public static void InitCloudConfig(Action callback)
    {
        Now.FinishCallback = callback;
        var holder = new SceneObject("LoadCloudConfigPlugin") { KeepAcrossLoads = true };
        // The holder stays inactive until configUrl is set, because OnCreate reads the address to
        // choose between calling back and downloading.
        holder.SetActive(false);
        var loader = holder.AddComponent<LoadCloudConfigPlugin>();
        loader.configUrl = App.Current.Store.Get<DeploymentSettings>().Page(SwitchesPage) ?? "";
        holder.SetActive(true);
    }

    /// <summary>The loader of the switch document.</summary>
    public sealed class LoadCloudConfigPlugin : Behaviour
    {
        /// <summary>The document's address; empty unless a deployment names one.</summary>
        public string configUrl = "";

        /// <inheritdoc/>
        protected override void OnCreate()
        {
            // Readers see defaults during the download, and a later failure needs no rollback.
            configData = new CloudConfigData();
            if (configUrl == "")
                Now.FinishCallback?.Invoke();
            else
                StartTask(Download());
        }

        IEnumerator Download()
        {
            var request = App.System<WebClient>().Get(configUrl);
            while (!request.IsDone)
                yield return Wait.EndOfFrame;
            // Three outcomes: a failed request or unreadable document keeps the defaults and logs
            // it, an outdated document puts fresh defaults in place without a log line, and a
            // usable one replaces them.
            if (!request.Succeeded || !TryApply(request.Text, out var chosen, out var outdated))
                App.Log.Info(LoadFailed);
            else
            {
                configData = chosen;
                if (!outdated)
                    App.Log.Info(Loaded);
            }
            // The field is cleared before the call, so a callback that starts another load does
            // not have its new callback wiped afterwards.
            var callback = Now.FinishCallback;
            Now.FinishCallback = null;
            callback?.Invoke();
            // The holder is kept across scene loads, so it has to be removed explicitly once the
            // work is done.
            SceneObject.Destroy(SceneObject);
        }

        // Reads the document; false when it cannot be read as a switch document at all. A document
        // for an older version leaves the defaults, quietly.
        static bool TryApply(string body, out CloudConfigData chosen, out bool outdated)
        {
            chosen = new CloudConfigData();
            outdated = false;
            try
            {
                using var doc = JsonDocument.Parse(body);
                if (
                    doc.RootElement.ValueKind != JsonValueKind.Object
                    || !doc.RootElement.TryGetProperty("configData", out var list)
                    || list.ValueKind != JsonValueKind.Array
                    || list.GetArrayLength() == 0
                )
                    return false;
                // Stands in when no element carries a Version; when several do, the last one
                // decides for the whole document.
                var version = "1.0.0";
                foreach (var element in list.EnumerateArray())
                    if (Text(element, "Version") is { } v)
                        version = v;
                if (IsLower(version, GlobalConfig.Version))
                {
                    outdated = true;
                    return true;
                }
                CloudConfigData? first = null;
                // Every element is parsed although only the first record is returned, so a
                // malformed number in a later element still rejects the document.
                foreach (var element in list.EnumerateArray())
                {
                    var record = new CloudConfigData();
                    Apply(element, record);
                    first ??= record;
                }
                // Never null here, since an empty list was turned away above.
                chosen = first!;
                return true;
            }
            catch (Exception e)
                when (e is JsonException or FormatException or OverflowException or InvalidOperationException)
            {
                // Reached for broken JSON, an unparsable number or a list element that is not an
                // object; chosen still holds the defaults because it is assigned only after all
                // elements have parsed.
                return false;
            }
        }

        static void Apply(JsonElement e, CloudConfigData d)
        {
            if (Text(e, "topics") is { } topics)
                d.topics = [.. topics.Split('&')];
            if (Text(e, "shareTitle") is { } titles)
                d.shareTitle = [.. titles.Split('&')];
            // The chain stops at the first bad flag: values set before it stay, later ones keep
            // their defaults, and the return below also skips the intervals, ad ids and images.
            // With UpgradeVideo "2", btnChangePos is applied but LuckyBoxSwitch is not read.
            var flagsOk =
                Flag(e, "BtnChangePos", v => d.btnChangePos = v)
                && Number(e, "LuckBoxShowDelayTime", v =>
                    d.luckBoxShowDelayTime = float.Parse(v, CultureInfo.InvariantCulture)
                )
                && Number(e, "LuckBoxVideoDelayTime", v =>
                    d.luckBoxVideoDelayTime = float.Parse(v, CultureInfo.InvariantCulture)
                )
                && Flag(e, "UIRandomType", v => d.uiRandomType = v)
                && Flag(e, "UpgradeVideo", v => d.upgradeVideo = v)
                && Flag(e, "LuckyBoxSwitch", v => d.luckBoxSwitch = v)
                && Flag(e, "RecordSmallClose", v => d.recordSmallClose = v)
                && Flag(e, "UIRandomType2", v => d.uiRandomType2 = v)
                && Flag(e, "InterAdSwitch", v => d.interAdSwitch = v)
                && Flag(e, "TurnplateSwitch", v => d.turnplateSwitch = v)
                && Number(e, "RecordAward", v => d.recordAward = int.Parse(v, CultureInfo.InvariantCulture))
                && Flag(e, "GrideAdLeftSwitch", v => d.grideAdLeftSwitch = v)
                && Flag(e, "GrideAdRightSwitch", v => d.grideAdRightSwitch = v)
                && Flag(e, "GrideAdLeftMainSwitch", v => d.grideAdLeftMainSwitch = v)
                && Flag(e, "GrideAdRightMainSwitch", v => d.grideAdRightMainSwitch = v)
                && Flag(e, "BannerAdSwitch", v => d.bannerAdSwitch = v)
                && Flag(e, "OpenEditFunction", v => d.openEditFunction = v)
                && Flag(e, "MixBtnSwitch", v => d.mixBtnSwitch = v)
                && Flag(e, "LevelAllOpen", v => d.levelAllOpen = v);
            if (!flagsOk)
                return;
            Number(e, "GrideUpdateTime", v => d.grideUpdateTime = int.Parse(v, CultureInfo.InvariantCulture));
            Number(e, "BannerUpdateTime", v => d.bannerUpdateTime = int.Parse(v, CultureInfo.InvariantCulture));
            Number(e, "InterShowDuration", v => d.interShowDuration = int.Parse(v, CultureInfo.InvariantCulture));
            var ids = new Dictionary<int, string>();
            if (e.TryGetProperty("RewardIdDic", out var dic) && dic.ValueKind == JsonValueKind.Object)
                foreach (var p in dic.EnumerateObject())
                    ids[int.Parse(p.Name, CultureInfo.InvariantCulture)] = p.Value.ToString();
            // This table lies outside the record, so each element that gets this far replaces it,
            // with an empty one if RewardIdDic is absent.
            ThirdSdk.ThirdAdCore.AdIdDic = ids;
            d.shareImage = [];
            if (e.TryGetProperty("ImageInfo", out var images) && images.ValueKind == JsonValueKind.Object)
                foreach (var p in images.EnumerateObject())
                    d.shareImage[p.Name] = p.Value.ToString();
        }

        /// <summary>
        /// Absent, null and empty values all give null, which leaves the default alone. A JSON
        /// number gives its digits, so 1 and "1" read alike.
        /// </summary>
        static string? Text(JsonElement e, string key) =>
            e.TryGetProperty(key, out var v) && v.ToString() is { Length: > 0 } text ? text : null;

        // A flag is "0" or "1"; anything else names the key in the log and stops this element.
        static bool Flag(JsonElement e, string key, Action<bool> set)
        {
            switch (Text(e, key))
            {
                case null:
                    return true;
                case "0":
                    set(false);
                    return true;
                case "1":
                    set(true);
                    return true;
                default:
                    App.Current.Log.Error(WrongValue + " " + key);
                    return false;
            }
        }

        /// <summary>
        /// Returns true even for an absent key so that it fits the chain in Apply; a malformed
        /// number throws from set instead and makes TryApply return false.
        /// </summary>
        static bool Number(JsonElement e, string key, Action<string> set)
        {
            if (Text(e, key) is { } text)
                set(text);
            return true;
        }

        // Dotted numbers, part by part; a missing part counts as lower than 0.
        static bool IsLower(string version, string than)
        {
            var a = version.Split('.');
            var b = than.Split('.');
            // Against "1.2.0", the version "1.2" runs out at the third part and is lower; "1.2.0"
            // against "1.2" is not.
            for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
            {
                if (i >= a.Length)
                    return true;
                if (i >= b.Length)
                    return false;
                var x = int.Parse(a[i], CultureInfo.InvariantCulture);
                var y = int.Parse(b[i], CultureInfo.InvariantCulture);
                // Parts compare as numbers, so "1.10.0" is above "1.9.0", which text order would
                // reverse.
                if (x != y)
                    return x < y;
            }
            return false;
        }
    }
}
