namespace Isle.Game.Tests;

/// <summary>The repository the tests were built from, found above the test binaries.</summary>
internal static class RepoFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IsleSiege.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (IsleSiege.slnx) was not found above the test binaries");
    }
}
