using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The one way the game talks to its server: a form post to the base address plus a path, read as JSON.</summary>
/// <remarks>
/// Every request has the time and size limits of <see cref="ServerLimits"/>. A transport error, an HTTP
/// error and a reply that cannot be read all take the same failure road, so a caller that waits on an
/// answer always hears one.
/// </remarks>
public static class ServerRequest
{
    /// <summary>The path of the account logins.</summary>
    public const string LoginPath = "/request";

    /// <summary>The path of every game command.</summary>
    public const string GamePath = "/req";

    /// <summary>The path of the privilege lookup.</summary>
    public const string PrivilegePath = "/V1/IdCard/isMedia";

    /// <summary>The "platform" value of the login and redeem forms.</summary>
    public const int PlatformCode = 2;

    /// <summary>The form of a game command: "cmd", "game_id" and "open_id", to which the command adds its own fields.</summary>
    public static WebForm GameForm(string cmd) =>
        new WebForm()
            .Add("cmd", cmd)
            .Add("game_id", GlobalConfig.gameId)
            .Add("open_id", AccountManager.Instance.CurOpenId);

    /// <summary>Posts the form as a timed task of the owner; exactly one of the two callbacks runs when it ends.</summary>
    /// <param name="owner">The object whose task carries the request; the request's end is not heard once it is gone.</param>
    /// <param name="path">The path after the base address.</param>
    /// <param name="form">The fields in the command's order.</param>
    /// <param name="onReply">Runs with a reply that could be read, whatever its code.</param>
    /// <param name="onFailure">Runs with the error text when no usable reply came.</param>
    /// <param name="shape">Where the reply keeps its code.</param>
    public static TaskHandle Send(
        Behaviour owner,
        string path,
        WebForm form,
        Action<ServerReply> onReply,
        Action<string>? onFailure,
        ServerReplyShape shape = ServerReplyShape.FirstOfArray
    ) => owner.StartTask(Run(owner.App, GlobalConfig.httpAddress + path, form, onReply, onFailure, shape));

    static IEnumerator Run(
        App app,
        string url,
        WebForm form,
        Action<ServerReply> onReply,
        Action<string>? onFailure,
        ServerReplyShape shape
    )
    {
        var request = app.System<WebClient>().PostForm(url, form, app.Store.Get<ServerLimits>().Options);
        yield return request;
        string error;
        if (request.Succeeded)
        {
            if (ServerReply.Parse(request.Text, shape) is { } reply)
            {
                onReply(reply);
                yield break;
            }
            error = $"The reply of {url} cannot be read: {Excerpt(request.Text)}";
        }
        else
            error = request.Error ?? request.Result.ToString();
        app.Log.Warning(error);
        onFailure?.Invoke(error);
    }

    // A long or hostile reply must not flood the log.
    static string Excerpt(string text) => text.Length <= 120 ? text : text[..120] + "...";
}
