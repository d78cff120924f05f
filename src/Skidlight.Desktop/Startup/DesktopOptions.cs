using Skidlight.Game;

namespace Skidlight.Desktop;

/// <summary>The command line: what the game reads, and the checks that run the program for a while and stop.</summary>
public sealed record DesktopOptions(LaunchOptions Launch, int? Frames = null, string? Screenshot = null);
