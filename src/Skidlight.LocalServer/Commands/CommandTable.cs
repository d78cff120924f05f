using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>Runs one command and returns its "data" (null for the JSON null); it refuses by throwing <see cref="Refusal"/>, and reads every field before it writes.</summary>
public delegate JsonNode? CommandHandler(CommandContext context);

/// <summary>The commands that one path answers, by the name the game sends in "cmd".</summary>
public sealed class CommandTable
{
    readonly Dictionary<string, CommandHandler> handlers = new(StringComparer.Ordinal);

    /// <summary>Registers the handler of a command.</summary>
    public CommandTable Add(string cmd, CommandHandler handler)
    {
        handlers.Add(cmd, handler);
        return this;
    }

    /// <summary>The handler of a command, or null when the path does not answer it.</summary>
    public CommandHandler? Find(string cmd) => handlers.GetValueOrDefault(cmd);
}
