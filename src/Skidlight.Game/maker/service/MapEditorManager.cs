using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The client of the level service: publishing, the community lists, likes, flowers, downloads and the city levels.</summary>
/// <remarks>
/// Every command is one game-server request, run as a task of this object. Results reach the screens as
/// event-bus notices, toasts, the busy indicator, and level entry. The busy indicator, which takes the
/// pointer while it shows, closes on every way out of the command that opened it.
/// </remarks>
public sealed partial class MapEditorManager : SceneSingleton<MapEditorManager>
{
    const string NeedLogin = "需要登录获取openId";

    /// <summary>The least time that the busy indicator shows before a level is entered, in milliseconds.</summary>
    const long LeastBusyMilliseconds = 1000;

    /// <summary>How long the busy indicator stays after a level was entered, in seconds.</summary>
    const float BusyAfterEntry = 0.5f;

    /// <summary>The pass phrase of the level cipher, from the deployment's settings.</summary>
    public string mapKey = "";

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        mapKey = App.Store.Get<DeploymentSettings>().LevelPassPhrase;
    }

    /// <summary>Called by the community hub when it is made; there is nothing to prepare.</summary>
    public void Init() { }

    /// <summary>The uploaded level text of a record, always without its thumbnail.</summary>
    public string GetMapDataString(PrefabMapData mapData)
    {
        var picture = mapData.mapTex;
        mapData.mapTex = [];
        try
        {
            return LevelText.Encode(mapData, mapKey);
        }
        finally
        {
            mapData.mapTex = picture;
        }
    }

    /// <summary>The record of an uploaded level text, or null when it does not decode.</summary>
    public PrefabMapData? GetPrefabMapDataByMapData(string data) => LevelText.Decode(data, mapKey);

    static AccountManager Account => AccountManager.Instance;

    static PlayerModel? Player => PlayerCtr.Instance.CurPlayer;

    bool LoggedIn()
    {
        if (Account.LoginSuccess)
            return true;
        App.Log.Info(NeedLogin);
        return false;
    }

    void Send(WebForm form, Action<ServerReply> onReply, Action? onFailure = null) =>
        ServerRequest.Send(this, ServerRequest.GamePath, form, onReply, _ => onFailure?.Invoke());

    static WebForm Form(string cmd) => ServerRequest.GameForm(cmd);

    void Refused(ServerReply reply) => App.Log.Warning(reply.Refusal);

    static void Toast(int textId) => Tips.Instance.ShowFloatTips(L.G(textId));

    static void OpenBusy(int textId) => WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, L.G(textId));

    static void CloseBusy() => WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);

    // What is left of the least busy time after a reply, in seconds.
    static float Remaining(long start)
    {
        var elapsed = GameTools.GetTimeStampByMillisecond() - start;
        return elapsed >= LeastBusyMilliseconds ? 0 : 1 - elapsed / (float)LeastBusyMilliseconds;
    }
}
