using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>The game's event log, kept per account.</summary>
public static class EventCommands
{
    /// <summary>How many of an account's latest events are kept, so the file cannot grow without end.</summary>
    public const int KeptPerAccount = 1000;

    /// <summary>Registers the event upload.</summary>
    public static void Register(CommandTable commands) => commands.Add("V3_User_event", Log);

    static JsonNode Log(CommandContext c)
    {
        var id = c.Account();
        var name = c.Form.Text("event");
        var parameters = c.Form.Text("params", allowEmpty: true);
        c.Db.InTransaction(() =>
        {
            c.Db.Execute(
                "INSERT INTO events (open_id, event, params, sent_at) VALUES ($id, $event, $params, $at)",
                ("$id", id),
                ("$event", name),
                ("$params", parameters),
                ("$at", DateTimeOffset.UtcNow.ToUnixTimeSeconds())
            );
            c.Db.Execute(
                """
                DELETE FROM events WHERE open_id = $id AND id <= (
                    SELECT id FROM events WHERE open_id = $id ORDER BY id DESC LIMIT 1 OFFSET $kept)
                """,
                ("$id", id),
                ("$kept", KeptPerAccount)
            );
        });
        return Envelope.Empty;
    }
}
