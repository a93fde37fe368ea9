using System.Text.RegularExpressions;

namespace Isle.Game.Tests.Architecture;

/// <summary>The compiled code keeps to the allowed directions, and the game's folders are its namespaces.</summary>
public sealed partial class ArchitectureTests
{
    [Theory]
    [InlineData("Isle.Engine.dll")]
    [InlineData("Isle.Engine.Raylib.dll")]
    [InlineData("Isle.Game.dll")]
    [InlineData("IsleSiege.dll")]
    [InlineData("Isle.Game.Tests.dll")]
    [InlineData("Isle.Engine.Tests.dll")]
    [InlineData("Isle.Benchmarks.dll")]
    public void Every_type_uses_only_what_the_layout_allows(string file)
    {
        var (assembly, uses) = TypeUses.Read(Path.Combine(AppContext.BaseDirectory, file));

        var breaches = uses
            .SelectMany(u => u.Value.Select(used => (User: u.Key, Used: used, Why: AllowedDirections.Breach(assembly, u.Key, used))))
            .Where(b => b.Why != null)
            .Select(b => $"{b.User} uses {b.Used} ({b.Used.Assembly}): {b.Why}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    [Fact]
    public void The_reader_sees_uses_in_bodies_signatures_and_closures()
    {
        var (_, uses) = TypeUses.Read(Path.Combine(AppContext.BaseDirectory, "Isle.Game.Tests.dll"));

        var used = uses[new TypeName("Isle.Game.Tests", typeof(UsesOfEveryKind).Namespace!, nameof(UsesOfEveryKind))];

        Assert.Contains(used, t => t is { Namespace: "System.Text", Name: "StringBuilder" }); // a local in a body
        Assert.Contains(used, t => t is { Namespace: "System.IO", Name: "FileInfo" }); // a field
        Assert.Contains(used, t => t is { Namespace: "System.Globalization", Name: "CultureInfo" }); // a generic argument of a return type
        Assert.Contains(used, t => t is { Namespace: "System.Numerics", Name: "Vector2" }); // inside a lambda
        Assert.Contains(used, t => t is { Namespace: "System.Buffers", Name: "ArrayPool`1" }); // a static call
    }

    [Fact]
    public void Each_source_file_of_the_game_declares_the_namespace_of_its_folder()
    {
        var root = Path.Combine(RepoFolder.Root, "src", "Isle.Game");
        var misplaced = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            var folder = relative.Contains('/') ? relative[..relative.IndexOf('/')] : "";
            var declared = NamespaceLine().Match(File.ReadAllText(file)).Groups[1].Value;
            if (AllowedDirections.FolderOf(new TypeName(AllowedDirections.Game, declared, "")) != folder)
                misplaced.Add($"{relative}: namespace {declared}");
        }

        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
