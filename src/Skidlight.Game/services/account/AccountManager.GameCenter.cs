using Skidlight.Engine;

namespace Skidlight.Game;

// The login through the other phone system's game service; nothing in this build reaches it.
public sealed partial class AccountManager
{
    const string GameCenterMissingText = "无法获取GameCenter";
    const string GameCenterLoginCmd = "V2_GameCenter_Login_loginGame";

    /// <summary>The game service's login result: on success the server turns the platform's local user into an account.</summary>
    /// <remarks>The platform's local user id is the device's id here, as a desktop has no game service of its own.</remarks>
    public void AccessGameCenterCallback(bool success)
    {
        if (!success)
        {
            App.Log.Error(GameCenterMissingText);
            RunLoginCallback();
            return;
        }
        var form = new WebForm()
            .Add("cmd", GameCenterLoginCmd)
            .Add("game_id", GlobalConfig.gameId)
            .Add("open_id", App.System<Device>().Id)
            .Add("platform", ServerRequest.PlatformCode);
        ServerRequest.Send(this, ServerRequest.LoginPath, form, OnGameCenterLogin, OnLoginTransportError);
    }

    // As the activity's server login, except that the name, avatar and authorisation stay as they were.
    void OnGameCenterLogin(ServerReply reply)
    {
        if (!reply.IsSuccess)
        {
            RunLoginCallback();
            App.Log.Error(reply.Refusal);
            return;
        }
        if (reply.DataText("open_id") is not { Length: > 0 } openId)
        {
            OnLoginTransportError("The login reply has no open id.");
            return;
        }
        CurOpenId = openId;
        LoginSuccess = true;
        CheckVip();
    }
}
