using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>The cloud copy of a player's save, with the level and energy stored beside it.</summary>
public static class CloudSaveCommands
{
    /// <summary>Registers the stage check, the download, the upload and the template id upload.</summary>
    public static void Register(CommandTable commands) =>
        commands
            .Add("V3_User_getStageId", GetStageId)
            .Add("V3_User_getData", GetData)
            .Add("V3_User_setData", SetData)
            .Add("V3_User_updateTemplateId", UpdateTemplateId);

    // An account without a cloud save is at level 0, below any device, so the game keeps its own.
    static JsonNode GetStageId(CommandContext c)
    {
        var id = c.Account();
        var stage = c.Db.Scalar("SELECT stage_id FROM saves WHERE open_id = $id", ("$id", id));
        return new JsonObject { ["stage_id"] = stage is null ? 0 : Convert.ToInt32(stage) };
    }

    // "data" is the save text itself; an account without a cloud save gets the empty text, which
    // the game reads as nothing to apply.
    static JsonNode GetData(CommandContext c)
    {
        var id = c.Account();
        return JsonValue.Create((string?)c.Db.Scalar("SELECT data FROM saves WHERE open_id = $id", ("$id", id)) ?? "");
    }

    static JsonNode SetData(CommandContext c)
    {
        var id = c.Account();
        var stage = c.Form.Number("stage_id");
        var data = c.Form.Text("data", CommandForm.SaveLimit, allowEmpty: true);
        var power = c.Form.Number("power");
        c.Db.Execute(
            """
            INSERT INTO saves (open_id, stage_id, data, power) VALUES ($id, $stage, $data, $power)
            ON CONFLICT (open_id) DO UPDATE SET stage_id = $stage, data = $data, power = $power
            """,
            ("$id", id),
            ("$stage", stage),
            ("$data", data),
            ("$power", power)
        );
        return Envelope.Empty;
    }

    static JsonNode UpdateTemplateId(CommandContext c)
    {
        var id = c.Account();
        var template = c.Form.Text("template_id");
        c.Db.Execute(
            "UPDATE accounts SET template_id = $template WHERE open_id = $id",
            ("$id", id),
            ("$template", template)
        );
        return Envelope.Empty;
    }
}
