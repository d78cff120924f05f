using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The account client: who the player is on the game server, and what the account may do.</summary>
public sealed partial class AccountManager : SceneSingleton<AccountManager>
{
    /// <summary>Whether the logged-in account has the media privilege.</summary>
    public bool IsVip { get; private set; }

    /// <summary>Whether the platform login has succeeded.</summary>
    public bool IsLogin { get; private set; }

    /// <summary>The logged-in account's open id, empty when there is none.</summary>
    public string CurOpenId { get; private set; } = "";

    /// <summary>Hands the save's cloud text to the server; sends nothing when not logged in.</summary>
    public void UploadServerSave(string save)
    {
        if (!IsLogin)
        {
            App.Log.Info("需要登录获取openId");
            return;
        }
        SendServerSave(save);
    }

    partial void SendServerSave(string save);
}
