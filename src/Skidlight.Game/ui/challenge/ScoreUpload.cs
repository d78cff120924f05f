using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Sends the score and floor of a finished endless run to the game server, which keeps the best of them.</summary>
/// <remarks>Sent whether or not the player is logged in; the reward never waits on it.</remarks>
public static class ScoreUpload
{
    /// <summary>Starts the upload as a task of the persistent host; its handle lets the result window stop it when it closes.</summary>
    public static TaskHandle Send(int score, int level)
    {
        var account = AccountManager.Instance;
        var form = ServerRequest.GameForm("V3_User_updateUserInfoV2").Add("nickname", account.CurNickName);
        if (account.CurHeadUrl.Length > 0)
            form.Add("avatar_url", account.CurHeadUrl);
        form.Add("score", score).Add("level", level);
        Debugger.Log(
            "gameId "
                + Invariant.Text(GlobalConfig.gameId)
                + " openID "
                + account.CurOpenId
                + " nickname "
                + account.CurNickName
                + " avatar_url "
                + account.CurHeadUrl
                + " score "
                + Invariant.Text(score)
                + " level "
                + Invariant.Text(level)
        );
        return ServerRequest.Send(
            CoroutineManager.instance,
            ServerRequest.GamePath,
            form,
            reply => Debugger.Log(reply.IsSuccess ? "上传分数成功" : "上传分数失败"),
            null
        );
    }
}
