using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk;

/// <summary>The game's analytics hooks, which send nothing, and the server event log.</summary>
public static partial class ThirdSdkLog
{
    const string EventCmd = "V3_User_event";
    const string NeedLoginText = "需要登录获取openId";
    const string SentText = "日志上传成功";

    /// <summary>A hook of many screens; it sends nothing.</summary>
    public static void SendEventLog(string eventName, object? obj) { }

    /// <summary>A hook of many screens; it sends nothing.</summary>
    public static void SendEventLogDirectly(string eventName, Dictionary<string, object>? dict) { }

    /// <summary>Sends nothing.</summary>
    public static void SendGlobalSendProperty() { }

    /// <summary>Posts one event to the game server; only for a logged-in account.</summary>
    public static void SendEvent(string name, string content)
    {
        var account = AccountManager.Instance;
        if (!account.LoginSuccess)
        {
            App.Current.Log.Info(NeedLoginText);
            return;
        }
        var form = ServerRequest.GameForm(EventCmd).Add("event", name).Add("params", content);
        ServerRequest.Send(
            CoroutineManager.Instance,
            ServerRequest.GamePath,
            form,
            reply =>
            {
                if (reply.IsSuccess)
                    App.Current.Log.Info(SentText);
                else
                    App.Current.Log.Error(reply.Refusal);
            },
            null
        );
    }
}
