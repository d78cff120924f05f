using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>Turns one form post into one reply: reads the form, runs the command and writes the envelope of its path.</summary>
public sealed class Dispatcher(Database database, ServerOptions options, GiftCodes giftCodes)
{
    /// <summary>The login forms of "/request", whose "cmd" is absent for the activity's own login.</summary>
    public CommandTable Logins { get; } = new();

    /// <summary>The game commands of "/req".</summary>
    public CommandTable Commands { get; } = new();

    /// <summary>Answers a post to "/request".</summary>
    public Task Login(HttpContext http) =>
        Answer(http, asArray: true, c =>
            (null, Run(c, Logins, c.Form.Optional("cmd") ?? AccountCommands.ActivityLogin))
        );

    /// <summary>Answers a post to "/req"; the reply names the command, as the game reads some replies into a record with "cmd".</summary>
    public Task Command(HttpContext http) => Answer(http, asArray: true, c =>
        {
            var cmd = c.Form.Text("cmd");
            return (cmd, Run(c, Commands, cmd));
        });

    /// <summary>Answers the privilege lookup, which carries "open_id" alone and is answered by a bare object.</summary>
    public Task Privilege(HttpContext http) =>
        Answer(http, asArray: false, c => (null, AccountCommands.CheckPrivilege(c)));

    static JsonNode? Run(CommandContext c, CommandTable table, string cmd)
    {
        var handler = table.Find(cmd) ?? throw new Refusal(ReplyCode.UnknownCommand, "unknown command");
        c.Form.Number("game_id");
        return handler(c);
    }

    async Task Answer(HttpContext http, bool asArray, Func<CommandContext, (string? Cmd, JsonNode? Data)> run)
    {
        JsonObject body;
        try
        {
            var form = await ReadForm(http);
            using var db = new DbSession(database);
            var (cmd, data) = run(new CommandContext(form, db, options, giftCodes, http.Request));
            body = Envelope.Body(cmd, ReplyCode.Ok, "ok", data);
        }
        catch (Refusal refusal)
        {
            body = Envelope.Body(null, refusal.Code, refusal.Message, Envelope.Empty);
        }
        await Envelope.Send(http, asArray ? Envelope.AsArray(body) : Envelope.AsObject(body));
    }

    static async Task<CommandForm> ReadForm(HttpContext http)
    {
        if (!http.Request.HasFormContentType)
            throw new Refusal(ReplyCode.BadForm, "expected a form post");
        try
        {
            return new CommandForm(await http.Request.ReadFormAsync(http.RequestAborted));
        }
        // The form reader refuses a NUL in a field with the same exception as a form over its limits; only the
        // latter names a limit.
        catch (InvalidDataException e) when (!e.Message.Contains("limit", StringComparison.OrdinalIgnoreCase))
        {
            throw new Refusal(ReplyCode.BadForm, "form field holds a NUL character");
        }
        catch (Exception e)
            when (e is InvalidDataException
                || e is BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }
            )
        {
            throw new Refusal(ReplyCode.TooLarge, "form over its limits");
        }
    }
}
