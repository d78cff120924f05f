using System.Globalization;

namespace Skidlight.LocalServer;

/// <summary>What one gift code grants: gold ("coin") and energy ("power").</summary>
public sealed record Gift(int Coin, int Power);

/// <summary>The gift codes read from the readable table shipped with the server.</summary>
public sealed class GiftCodes
{
    readonly Dictionary<string, Gift> gifts = new(StringComparer.Ordinal);

    /// <summary>Reads a table of lines "code,coin,power" after a header line; '#' starts a comment line.</summary>
    public GiftCodes(string path)
    {
        var header = true;
        var number = 0;
        foreach (var line in File.ReadLines(path))
        {
            number++;
            var text = line.Trim();
            if (text.Length == 0 || text.StartsWith('#'))
                continue;
            if (header)
            {
                header = false;
                continue;
            }
            var cells = text.Split(',', StringSplitOptions.TrimEntries);
            if (
                cells.Length != 3
                || cells[0].Length == 0
                || !int.TryParse(cells[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coin)
                || !int.TryParse(cells[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var power)
            )
                throw new FormatException($"{path}:{number}: expected code,coin,power");
            // The game compares codes exactly, so the table does too.
            if (!gifts.TryAdd(cells[0], new Gift(coin, power)))
                throw new FormatException($"{path}:{number}: code {cells[0]} is listed twice");
        }
    }

    /// <summary>What a code grants, or null when there is no such code.</summary>
    public Gift? Find(string code) => gifts.GetValueOrDefault(code);
}
