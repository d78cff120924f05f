using Microsoft.Data.Sqlite;

namespace Skidlight.LocalServer;

/// <summary>Reading the stored counters into the 32-bit numbers that the game's records hold.</summary>
public static class ReaderExtensions
{
    /// <summary>
    /// A count column, which SQLite keeps in 64 bits, brought into the 32-bit range: one level's huge count
    /// then shows as the largest number the game reads instead of failing the whole list.
    /// </summary>
    public static int GetCount(this SqliteDataReader reader, int column) =>
        (int)Math.Clamp(reader.GetInt64(column), int.MinValue, int.MaxValue);
}
