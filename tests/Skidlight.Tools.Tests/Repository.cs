namespace Skidlight.Tools.Tests;

/// <summary>The repository that the tests were built from: its content and what the build wrote.</summary>
static class Repository
{
    /// <summary>The folder that holds Skidlight.slnx, found above the test's own folder.</summary>
    public static string Root { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Skidlight.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
    }
}
