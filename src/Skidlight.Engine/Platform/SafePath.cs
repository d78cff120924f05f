namespace Skidlight.Engine;

/// <summary>Joins a relative path to a folder so that the result cannot leave the folder.</summary>
/// <remarks>File names can come from the network or a player's text, so a path is trusted only once it is known to stay inside.</remarks>
public static class SafePath
{
    /// <summary>The full path of the relative path inside the folder, or null when it is absolute, holds "..", or leaves the folder.</summary>
    public static string? Join(string folder, string relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || relativePath.Contains('\0'))
            return null;
        if (relativePath[0] is '/' or '\\' || Path.IsPathRooted(relativePath) || relativePath.Contains(':'))
            return null;
        if (relativePath.Split('/', '\\').Any(segment => segment == ".."))
            return null;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
