namespace Skidlight.LocalServer;

/// <summary>What a command handler works with: the posted form, the database and the server's settings.</summary>
public sealed class CommandContext(
    CommandForm form,
    DbSession db,
    ServerOptions options,
    GiftCodes giftCodes,
    HttpRequest request
)
{
    /// <summary>The posted fields.</summary>
    public CommandForm Form { get; } = form;

    /// <summary>The database, for this request only.</summary>
    public DbSession Db { get; } = db;

    /// <summary>How the server was started.</summary>
    public ServerOptions Options { get; } = options;

    /// <summary>The gift codes on offer.</summary>
    public GiftCodes GiftCodes { get; } = giftCodes;

    /// <summary>The address that the game reached the server by, for the picture addresses in replies.</summary>
    public string Origin { get; } = $"{request.Scheme}://{request.Host}";

    /// <summary>The "open_id" field, refused unless it names an account that has logged in.</summary>
    public string Account()
    {
        // Empty is the game's open id before a login, which names no account rather than a bad form.
        var openId = Form.Text("open_id", allowEmpty: true);
        return Db.Scalar("SELECT 1 FROM accounts WHERE open_id = $id", ("$id", openId)) is null
            ? throw new Refusal(ReplyCode.UnknownAccount, "unknown account")
            : openId;
    }
}
