using System.Collections;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

// Publishing, downloading and the city levels: the commands that show the busy indicator and lead into a level.
public sealed partial class MapEditorManager
{
    const int CheapPlay = 2;
    const int DearPlay = 4;

    /// <summary>The energy that playing a listed level costs: more for a liked or much-played one.</summary>
    public static int PlayCost(EditorMapInfoData? info) =>
        info is { DiggCount: > 4 } or { ChallengeCount: >= 20 } ? DearPlay : CheapPlay;

    /// <summary>Publishes a draft with its thumbnail; on success the draft goes and the player returns to the community hub.</summary>
    public void UploadMapdata(PrefabMapData mapData, int localMapId)
    {
        if (!LoggedIn())
            return;
        var text = GetMapDataString(mapData);
        // Every download, the author's own included, applies the same check: a level it would refuse is
        // never sent, and the player hears why instead of publishing a level that nobody can open.
        if (Fault(text) is { } fault)
        {
            App.Log.Warning("A level was kept from publishing: " + fault);
            Toast(TextIds.MakerUnpublishable);
            WindowManager.Instance.CloseWindow(WindowName.EditorFinishWindow, false);
            BattleCreatorManager.Instance.PlayGame(false);
            return;
        }
        OpenBusy(TextIds.ServiceUploading);
        var picture = "data:image/jpeg;base64," + Convert.ToBase64String(mapData.mapTex ?? []);
        var form = Form("V3_User_createMap")
            .Add("map_data", text)
            .Add("copy_id", mapData.copyId)
            .Add("map_base64", picture);
        Send(
            form,
            reply =>
            {
                var windows = WindowManager.Instance;
                if (!reply.IsSuccess)
                {
                    Refused(reply);
                    Toast(TextIds.ServicePublishFailed);
                    CloseBusy();
                    windows.CloseWindow(WindowName.EditorFinishWindow, false);
                    BattleCreatorManager.Instance.PlayGame(false);
                    PublishHook("shibai");
                    return;
                }
                RemoveLocalMap(localMapId);
                windows.CloseWindow(WindowName.EditorFinishWindow, false);
                BattleCreatorManager.Instance.PlayGame(false);
                Toast(TextIds.ServicePublished);
                CloseBusy();
                // Out of the maker as its leave dialog takes the player out.
                EditorConfirmWindow.LeaveEditor();
                PublishHook("chenggong");
            },
            CloseBusy
        );
    }

    static void PublishHook(string outcome) =>
        ThirdSdkLog.SendEventLogDirectly("Shangchuan_zc_GK", new() { ["jieguo"] = outcome });

    /// <summary>Downloads a level to play it (spending its energy) or to copy it into the level maker.</summary>
    /// <remarks>A level that does not decode or would not play safely is refused before anything is spent or entered.</remarks>
    public void GetMapData(int mapId, bool isPlay)
    {
        if (!LoggedIn())
            return;
        var start = GameTools.GetTimeStampByMillisecond();
        OpenBusy(TextIds.ServiceLoadingLevel);
        const string cmd = "V3_User_getMapInfo";
        Send(
            Form(cmd).Add("map_id", mapId),
            reply =>
            {
                var map = MapDataJson.Read(cmd, reply);
                if (!map.IsSuccess)
                {
                    Refused(reply);
                    Failed();
                    return;
                }
                if (Checked(map.data) is not { } record)
                {
                    Failed();
                    return;
                }
                StartTask(Enter(start, () => EnterDownloaded(mapId, isPlay, record)));
            },
            CloseBusy
        );

        static void Failed()
        {
            CloseBusy();
            Toast(TextIds.ServiceDownloadFailed);
        }
    }

    void EnterDownloaded(int mapId, bool isPlay, PrefabMapData record)
    {
        if (!isPlay)
        {
            record.copyId = mapId;
            Util.EnterEditLel(record);
            return;
        }
        var store = TempStoreManager.Instance;
        store.EditorMapId = mapId;
        var cost = PlayCost(store.EditorMapInfo);
        if (Player?.ConsumeRes((int)ResourcesType.Energy, cost, false) != true)
            return;
        Economy.Spent("levelStart", cost, "energy");
        Util.EnterGameByEdit(record, true);
        UIUtil.BannerAdSwitch(true);
    }

    /// <summary>Fetches the next city level and enters it.</summary>
    /// <param name="energyCost">The energy that entering spends: the run's cost for its first level, 0 for the next ones.</param>
    /// <remarks>
    /// Nothing is spent until a level that plays safely has come. When none comes the player goes back to the hub
    /// with toast 1062: from the city window, which closes, or, between levels, with the hub opened again.
    /// </remarks>
    public void GetCityModeMapData(int energyCost = 0)
    {
        if (!LoggedIn())
        {
            CityFailed(energyCost);
            return;
        }
        var start = GameTools.GetTimeStampByMillisecond();
        OpenBusy(TextIds.ServiceLoadingLevel);
        const string cmd = "V3_User_getProvinceChallengeMapData";
        Send(
            Form(cmd),
            reply =>
            {
                var answer = CityModeDataJson.Read(cmd, reply);
                if (answer.code != 0)
                {
                    App.Log.Error(reply.Refusal);
                    CityFailed(energyCost);
                    return;
                }
                if (answer.data is not { } city || Checked(city.data) is not { } record)
                {
                    CityFailed(energyCost);
                    return;
                }
                StartTask(Enter(start, () => EnterCity(city, record, energyCost)));
            },
            () => CityFailed(energyCost)
        );
    }

    void EnterCity(CityMapDataJson city, PrefabMapData record, int energyCost)
    {
        if (energyCost > 0 && Player?.ConsumeRes((int)ResourcesType.Energy, energyCost, false) != true)
            return;
        if (energyCost > 0)
            Economy.Spent("levelStart", energyCost, "energy");
        var store = TempStoreManager.Instance;
        store.CityModeLevel = city.index;
        store.EditorMapInfo = new EditorMapInfoData
        {
            MapId = city._id,
            AuthorNickname = city.author_nickname,
            DiggCount = city.digg_count,
            FlowerCount = city.flower_count,
            ChallengeCount = city.challenge_count,
            ChallengeSuccessCount = city.challenge_success_count,
            AuthorOpenId = "",
            MapUrl = "",
        };
        Util.EnterCityMode(record);
        UIUtil.BannerAdSwitch(true);
    }

    // With no level of the run entered, the city window goes and the hub under it shows; between levels the
    // level is already gone, so the hub opens again.
    static void CityFailed(int energyCost)
    {
        CloseBusy();
        var windows = WindowManager.Instance;
        if (energyCost > 0)
            windows.CloseWindow(WindowName.CityModeWindow, false);
        else if (!windows.IsCertainWinOnScene(WindowName.StickWindow))
            windows.OpenWindow(WindowName.StickWindow, false);
        Toast(TextIds.ServiceDownloadFailed);
    }

    /// <summary>Reports a city level's outcome: 1 won and the run goes on, -1 the run is over.</summary>
    /// <param name="status">1 or -1.</param>
    /// <param name="reported">Runs once the report has ended, whatever came of it.</param>
    public void CityModelResult(int status, Action? reported = null) =>
        Report(Form("V3_User_provinceChallengeMap").Add("status", status), "上传城市模式成功", reported);

    // A downloaded level's record when it decodes and would play safely; otherwise null, with the reason logged.
    PrefabMapData? Checked(string? text)
    {
        var record = GetPrefabMapDataByMapData(text ?? "");
        var fault = record is null ? "it does not decode" : LevelCheck.Fault(record);
        if (fault is null)
            return record;
        App.Log.Warning("A downloaded level was refused: " + fault);
        return null;
    }

    /// <summary>Why a download would refuse the level text, or null when it would play it.</summary>
    public string? Fault(string text) =>
        GetPrefabMapDataByMapData(text) is { } record ? LevelCheck.Fault(record) : "it does not decode";

    /// <summary>Why a download would refuse the record once published, or null when it would play it.</summary>
    public string? Fault(PrefabMapData record) => Fault(GetMapDataString(record));

    // The busy indicator shows for at least a second, then the level is entered and the indicator goes half a
    // second later. It closes however the entry ends.
    IEnumerator Enter(long start, Action enter)
    {
        try
        {
            var wait = Remaining(start);
            if (wait > 0)
                yield return Wait.Seconds(wait);
            try
            {
                enter();
            }
            catch (Exception e)
            {
                // A level that fails to build must not leave the indicator holding the pointer.
                App.Log.Exception(e);
                yield break;
            }
            yield return Wait.Seconds(BusyAfterEntry);
        }
        finally
        {
            CloseBusy();
        }
    }
}
