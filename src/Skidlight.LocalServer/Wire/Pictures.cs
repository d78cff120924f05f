namespace Skidlight.LocalServer;

/// <summary>Serves a level's thumbnail at the address that its list row gives.</summary>
public static class Pictures
{
    /// <summary>The stored picture with its type, or 404 when no level has the id.</summary>
    public static IResult Serve(Database database, int id)
    {
        using var db = new DbSession(database);
        var picture = db.Row(
            "SELECT picture, picture_type FROM maps WHERE id = $id",
            r => (Bytes: (byte[])r.GetValue(0), Type: r.GetString(1)),
            ("$id", id)
        );
        return picture.Bytes is null ? Results.NotFound() : Results.Bytes(picture.Bytes, picture.Type);
    }
}
