using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The cloud copy of the save: the start-up check, the download and the periodic upload.</summary>
/// <remarks>
/// An upload writes the device's save over the cloud one. It waits until this run has learnt, from an
/// answer it could use, that the cloud save is not further on, that the server has none to give (a refused
/// check), or that it has been applied here; otherwise a failed check would let a fresh device replace a
/// player's progress.
/// </remarks>
public sealed partial class AccountManager
{
    const string NeedLoginText = "需要登录获取openId";
    const string UploadFailedText = "云存档上传失败";
    const string UploadDoneText = "云存档上传成功";
    const string SubscribeFailedText = "订阅信息上传失败";
    const string SubscribeDoneText = "订阅信息上传成功";
    const string StageCmd = "V3_User_getStageId";
    const string DownloadCmd = "V3_User_getData";
    const string UploadCmd = "V3_User_setData";
    const string SubscribeCmd = "V3_User_updateTemplateId";

    bool cloudSettled;

    /// <summary>Whether this run may upload: the cloud save was found not further on or absent, or was applied.</summary>
    public bool CloudSaveSettled => cloudSettled;

    /// <summary>Asks the server for the cloud save's level and downloads the save when it is further on; then runs finish.</summary>
    public void CheckSave(Action? finish)
    {
        if (!LoginSuccess)
        {
            App.Log.Info(NeedLoginText);
            finish?.Invoke();
            return;
        }
        ServerRequest.Send(
            this,
            ServerRequest.GamePath,
            ServerRequest.GameForm(StageCmd),
            reply =>
            {
                var player = Singleton<PlayerCtr>.Instance.CurPlayer;
                if (player is null)
                {
                    finish?.Invoke();
                    return;
                }
                // A refusal is an answer: the server has no cloud save for this device to take, so the device's
                // save stands and may become the first cloud copy. Only a failed or unreadable check keeps it back.
                if (!reply.IsSuccess)
                {
                    cloudSettled = true;
                    finish?.Invoke();
                    return;
                }
                if (reply.DataInt("stage_id") is not { } stage)
                {
                    App.Log.Warning("The cloud save's level cannot be read.");
                    finish?.Invoke();
                    return;
                }
                if (player.CurLvl < stage)
                {
                    UseServerSave(finish);
                    return;
                }
                cloudSettled = true;
                finish?.Invoke();
            },
            _ => finish?.Invoke()
        );
    }

    /// <summary>Downloads the cloud save and applies it over the player registry; then runs finish.</summary>
    public void UseServerSave(Action? finish)
    {
        if (!LoginSuccess)
        {
            App.Log.Info(NeedLoginText);
            finish?.Invoke();
            return;
        }
        ServerRequest.Send(
            this,
            ServerRequest.GamePath,
            ServerRequest.GameForm(DownloadCmd),
            reply =>
            {
                var data =
                    reply.Data.ValueKind == System.Text.Json.JsonValueKind.String ? reply.Data.GetString() : null;
                if (!reply.IsSuccess || !IsSaveText(data))
                {
                    if (reply.IsSuccess)
                        App.Log.Warning("The cloud save is further on but its text cannot be used.");
                    finish?.Invoke();
                    return;
                }
                // A further-on save that does not decode must not be replaced by this device's older one.
                cloudSettled = GameSave.LoadSave(data, null);
                finish?.Invoke();
            },
            _ => finish?.Invoke()
        );
    }

    /// <summary>Whether a cloud text handed over now would be sent; says why not in the log.</summary>
    /// <remarks>The save asks first, since making the text of a whole save for nothing would cost a large allocation.</remarks>
    public bool ReadyToUploadSave()
    {
        if (!LoginSuccess)
        {
            App.Log.Info(NeedLoginText);
            return false;
        }
        if (!cloudSettled)
        {
            App.Log.Info("The cloud save was not checked in this run, so it is not replaced.");
            return false;
        }
        return Singleton<PlayerCtr>.Instance.CurPlayer is not null;
    }

    /// <summary>Hands the save's cloud text to the server, with the current level and energy.</summary>
    public void UploadServerSave(string save)
    {
        if (!ReadyToUploadSave() || Singleton<PlayerCtr>.Instance.CurPlayer is not { } player)
            return;
        var form = ServerRequest
            .GameForm(UploadCmd)
            .Add("stage_id", player.CurLvl)
            .Add("data", save)
            .Add("power", player.Energy);
        ServerRequest.Send(
            this,
            ServerRequest.GamePath,
            form,
            reply =>
            {
                if (reply.IsSuccess)
                    App.Log.Info(UploadDoneText);
                else
                    App.Log.Error(UploadFailedText);
            },
            null
        );
    }

    /// <summary>Hands a message-template id to the server.</summary>
    public void UploadSubscribe(string templateId)
    {
        if (!LoginSuccess)
        {
            App.Log.Info(NeedLoginText);
            return;
        }
        var form = ServerRequest.GameForm(SubscribeCmd).Add("template_id", templateId);
        ServerRequest.Send(
            this,
            ServerRequest.GamePath,
            form,
            reply =>
            {
                if (reply.IsSuccess)
                    App.Log.Info(SubscribeDoneText);
                else
                    App.Log.Error(SubscribeFailedText);
            },
            null
        );
    }

    // A cloud save is the Base64 text of a save stream; anything else would be applied as nothing.
    static bool IsSaveText([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? text) =>
        !string.IsNullOrEmpty(text)
        && Convert.TryFromBase64String(text, new byte[text.Length], out var length)
        && length > 0;
}
