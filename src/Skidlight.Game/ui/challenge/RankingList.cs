using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A ranking from the game server, as the endless and the city screens show it: one row a place, the player's own among them.</summary>
public static class RankingList
{
    /// <summary>Clears the list and asks the server for the ranking <paramref name="cmd"/>, as a task of the persistent host.</summary>
    /// <remarks>
    /// Each row of a usable answer is copied from the template under the list and handed to <paramref name="fill"/>
    /// with its fields; then the list brings the player's own row into view (the last that says so), and
    /// <paramref name="done"/> gets its rank, null when none came. A failed request or a refusal is logged and shows nothing.
    /// </remarks>
    /// <returns>The request's task, for the window's task list, so that closing the window stops waiting.</returns>
    public static TaskHandle Request(
        string cmd,
        Transform? content,
        SceneObject? template,
        Action<SceneObject, JsonElement> fill,
        Action<int?> done
    )
    {
        if (content is not null)
            GameTools.DestroyAllChildren(content);
        return ServerRequest.Send(
            CoroutineManager.instance,
            ServerRequest.GamePath,
            ServerRequest.GameForm(cmd),
            reply => Show(reply, content, template, fill, done),
            null
        );
    }

    static void Show(
        ServerReply reply,
        Transform? content,
        SceneObject? template,
        Action<SceneObject, JsonElement> fill,
        Action<int?> done
    )
    {
        if (!reply.IsSuccess)
        {
            App.Current.Log.Error(reply.Refusal);
            return;
        }
        // A success whose rows are not a list is no ranking: read as an empty one it would rank the player
        // nowhere and forget the rank that the next proper answer compares with.
        if (reply.Data.ValueKind != JsonValueKind.Array)
        {
            App.Current.Log.Warning("A ranking without a list of rows was not used.");
            return;
        }
        int own = -1,
            i = 0;
        int? ownRank = null;
        foreach (var row in ServiceJson.Rows(reply.Data))
        {
            if (template is not null && content is not null)
            {
                var item = SceneObject.Instantiate(template, content);
                OnlineArt.Place(item, content, i);
                fill(item, row);
            }
            if (ServiceJson.Flag(row, "is_self"))
            {
                own = i;
                ownRank = ServiceJson.Int(row, "rank") ?? 0;
            }
            i++;
        }
        if (content is not null)
            OnlineArt.ScrollTo(content, Math.Max(own, 0));
        done(ownRank);
    }
}
