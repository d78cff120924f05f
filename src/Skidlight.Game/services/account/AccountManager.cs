using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The account client: who the player is on the game server, and what the account may do.</summary>
/// <remarks>
/// Start-up calls <see cref="Init"/> and then <see cref="LoginPlatform"/>, and goes on only when the
/// continuation runs; it runs exactly once on every road, whether the server answers or not.
/// </remarks>
public sealed partial class AccountManager : SceneSingleton<AccountManager>
{
    const string LoginFailedText = "登录失败";
    const string NetworkErrorToast = "网络连接错误，请稍后再试";
    const string AlreadyAuthorisedText = "已经授权成功了";
    const string AdapterLoginCmd = "V2_GooglePlay_Login_loginGame";
    const string AdapterNickPrefix = "用户:";
    const int AdapterNickLength = 7;

    Action? loginCallback;

    /// <summary>The server account id, sent as "open_id" by every command; empty before a login.</summary>
    public string CurOpenId { get; set; } = "";

    /// <summary>The player's display name.</summary>
    public string CurNickName { get; set; } = "";

    /// <summary>The address of the player's avatar picture.</summary>
    public string CurHeadUrl { get; set; } = "";

    /// <summary>Whether the game server accepted the login.</summary>
    public bool LoginSuccess { get; set; }

    /// <summary>Whether the platform delivered a user record.</summary>
    public bool AuthoriseSuccess { get; set; }

    /// <summary>Whether the account holds the media privilege.</summary>
    public bool IsVip { get; set; }

    /// <summary>Whether the game server accepted the login; the same as <see cref="LoginSuccess"/>.</summary>
    public bool IsLogin => LoginSuccess;

    /// <summary>Forgets the identity and the flags; the stored continuation stays.</summary>
    public void Init()
    {
        CurOpenId = "";
        CurNickName = "";
        CurHeadUrl = "";
        LoginSuccess = false;
        AuthoriseSuccess = false;
        IsVip = false;
    }

    /// <summary>Starts the login; the continuation runs once, when the login road ends.</summary>
    public void LoginPlatform(Action? continuation)
    {
        if (LoginSuccess)
        {
            continuation?.Invoke();
            return;
        }
        loginCallback = continuation;
        ThirdSdk.Ad.ThirdAdCore.RegisterLoginCallback(OnAdapterLogin);
        // A phone's activity logs in by itself; the desktop's stand-in waits for this word, so that
        // its answer cannot come before the identity above was reset.
        PlatformHelper.PlatformLogin();
    }

    /// <summary>The activity's login failure.</summary>
    public void OnLoginFailed(string? code)
    {
        App.Log.Error(LoginFailedText + code);
        RunLoginCallback();
    }

    /// <summary>The activity's user record: keeps the identity and asks the server for the account.</summary>
    public void OnLoginSuccessByUserInfo(string? json)
    {
        if (ReadUserRecord(json) is not var (uid, nickname, avatar))
        {
            App.Log.Error(LoginFailedText + ": the user record cannot be read.");
            RunLoginCallback();
            return;
        }
        CurOpenId = uid;
        CurNickName = nickname;
        CurHeadUrl = avatar;
        AuthoriseSuccess = true;
        var form = new WebForm()
            .Add("game_id", GlobalConfig.gameId)
            .Add("open_id", CurOpenId)
            .Add("platform", ServerRequest.PlatformCode);
        ServerRequest.Send(this, ServerRequest.LoginPath, form, r => OnServerLogin(r, null), OnLoginTransportError);
    }

    /// <summary>Looks up the account's privilege; only for a logged-in account.</summary>
    public void CheckVip()
    {
        if (!LoginSuccess)
            return;
        var form = new WebForm().Add("open_id", CurOpenId);
        ServerRequest.Send(
            this,
            ServerRequest.PrivilegePath,
            form,
            reply =>
            {
                IsVip = reply.Code == 0;
                RunLoginCallback();
            },
            _ => RunLoginCallback(),
            ServerReplyShape.Object
        );
    }

    /// <summary>Asked when a screen needs an authorised account; the platform offers no new authorisation, so the callback never runs.</summary>
    public void AuthorisePlatform(Action? callback)
    {
        if (AuthoriseSuccess)
            App.Log.Info(AlreadyAuthorisedText);
    }

    /// <summary>An installed account adapter's store login: the account id, with empty name and avatar.</summary>
    void OnAdapterLogin(string accountId, string name, string avatar)
    {
        var form = new WebForm()
            .Add("cmd", AdapterLoginCmd)
            .Add("game_id", GlobalConfig.gameId)
            .Add("open_id", accountId)
            .Add("platform", ServerRequest.PlatformCode);
        ServerRequest.Send(
            this,
            ServerRequest.LoginPath,
            form,
            r => OnServerLogin(r, accountId),
            OnLoginTransportError
        );
    }

    /// <summary>The server's login answer; adapterId is set on the account adapter's road.</summary>
    void OnServerLogin(ServerReply reply, string? adapterId)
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
        if (adapterId is not null)
        {
            CurNickName = AdapterNickName(openId);
            CurHeadUrl = "";
            AuthoriseSuccess = true;
        }
        LoginSuccess = true;
        CheckVip();
    }

    void OnLoginTransportError(string error)
    {
        // The toast service, the UI root and the player record do not exist yet at the login step.
        HeldTips.Hold(NetworkErrorToast);
        RunLoginCallback();
    }

    void RunLoginCallback()
    {
        var callback = loginCallback;
        loginCallback = null;
        callback?.Invoke();
    }

    /// <summary>"用户:" and the open id, cut to seven characters and dots when it has seven or more.</summary>
    internal static string AdapterNickName(string openId) =>
        AdapterNickPrefix + (openId.Length >= AdapterNickLength ? openId[..AdapterNickLength] + "..." : openId);

    static (string Uid, string Nickname, string Avatar)? ReadUserRecord(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || Text(root, "uid") is not { Length: > 0 } uid)
                return null;
            return (uid, Text(root, "nickname") ?? "", Text(root, "avator") ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // An id may come as text or as a number, as the server's numbers do.
    static string? Text(JsonElement obj, string name) => ServiceJson.Text(obj, name);
}
