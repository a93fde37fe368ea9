/*
 * Holds the built assemblies and the source tree to the project's layout. One test reads each
 * assembly with TypeUses and puts every pair of using and used type to AllowedDirections.Breach.
 * Two more test the tools themselves: a table of pairs checks the answers Breach gives, and the
 * probe class UsesOfEveryKind checks what the reader can see. The last two scan source text with
 * the generated regexes, for namespaces that disagree with their folder and for partial types
 * spread over several folders. The scanning tests gather their findings before asserting, so one
 * failure lists them together.
 */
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
    [InlineData("Isle.Testing.dll")]
    [InlineData("Isle.Game.Tests.dll")]
    [InlineData("Isle.Engine.Tests.dll")]
    [InlineData("Isle.Benchmarks.dll")]
    public void Every_type_uses_only_what_the_layout_allows(string file)
    {
        // The assemblies are looked up beside the running tests, so each one listed must be copied
        // to the output folder; a missing file throws here and fails the test instead of passing
        // with nothing to check.
        var (assembly, uses) = TypeUses.Read(Path.Combine(AppContext.BaseDirectory, file));

        // Breach answers null for an allowed use and otherwise the rule that forbids it.
        // Dictionaries and hash sets promise no order, so the lines are sorted to keep the failure
        // message the same from run to run.
        var breaches = uses
            .SelectMany(u => u.Value.Select(used => (User: u.Key, Used: used, Why: AllowedDirections.Breach(assembly, u.Key, used))))
            .Where(b => b.Why != null)
            .Select(b => $"{b.User} uses {b.Used} ({b.Used.Assembly}): {b.Why}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(breaches.Count == 0, string.Join("\n", breaches));
    }

    /// <summary>
    /// The last column is a fragment the answer must contain, or null where the use is allowed.
    /// Several rows come in pairs because direction matters: Isle.Game.Content.Ui may use
    /// Isle.Game.Ui, but not the reverse. They also pin how a namespace maps to a folder:
    /// Isle.Game.Content.Ui falls under content/, not ui/, and Tessaly is core/.
    /// </summary>
    [Theory]
    [InlineData("Isle.Engine", "Isle.Engine.Scene", "Isle.Game", "Tessaly", "the engine never uses the game")]
    [InlineData("Isle.Engine", "Isle.Engine.Rendering", "Raylib-cs", "Raylib_cs", "only the host")]
    [InlineData("Isle.Engine.Raylib", "Isle.Engine.Rendering.Raylib", "Raylib-cs", "Raylib_cs", null)]
    [InlineData("IsleSiege", "Isle.Desktop", "Isle.Engine.Raylib", "Isle.Engine.Rendering.Raylib", null)]
    [InlineData("Isle.Game.Tests", "Isle.Game.Tests.Window", "Raylib-cs", "Raylib_cs", null)]
    [InlineData("Isle.Game.Tests", "Isle.Game.Tests.Ui", "Isle.Engine.Raylib", "Isle.Engine.Ui.Raylib", "only the host")]
    [InlineData("Isle.Benchmarks", "Isle.Benchmarks", "Raylib-cs", "Raylib_cs", "only the host")]
    [InlineData("Isle.Game", "Isle.Game.Ui", "Isle.Testing", "Isle.Testing", "never uses the test harness")]
    [InlineData("Isle.Game", "Isle.Game.Ui", "xunit.assert", "Xunit", "never uses the test harness")]
    [InlineData("Isle.Game", "Isle.Game.Autoplay", "IsleSiege", "Isle.Desktop", "never uses the desktop host")]
    [InlineData("Isle.Game", "Isle.Game.Data", "Isle.Game", "Isle.Game.Island", "data/ may use only core/, player/")]
    [InlineData("Isle.Game", "Isle.Game.Data", "Isle.Game", "Isle.Game.Player", null)]
    [InlineData("Isle.Game", "Isle.Game.Player", "Isle.Game", "Isle.Game.Ui", "player/ may use only")]
    [InlineData("Isle.Game", "Tessaly", "Isle.Game", "Isle.Game.Data", null)]
    [InlineData("Isle.Game", "Tessaly", "Isle.Game", "Isle.Game.Player", "core/ may use only data/")]
    [InlineData("Isle.Game", "Isle.Game.Island", "Isle.Game", "Isle.Game.Autoplay", "island/ may use only")]
    [InlineData("Isle.Game", "Isle.Game.Ui", "Isle.Game", "Isle.Game.Content.Ui", "ui/ may use only")]
    [InlineData("Isle.Game", "Isle.Game.Content.Ui", "Isle.Game", "Isle.Game.Ui", null)]
    [InlineData("Isle.Game", "Isle.Game.Content.Ui", "Isle.Game", "Isle.Game.Autoplay", "content/ may use only")]
    [InlineData("Isle.Game", "Isle.Game.Autoplay", "Isle.Game", "Isle.Game.Island", null)]
    [InlineData("Isle.Game", "Isle.Game", "Isle.Game", "Isle.Game.Content", null)]
    [InlineData("Isle.Game", "Isle.Game.Shop", "Isle.Game", "Tessaly", "the folder shop/ has no allowed directions yet")]
    [InlineData("Isle.Testing", "Isle.Testing", "Isle.Game", "Isle.Game.Autoplay", null)]
    public void The_allowed_directions_let_through_what_the_layout_allows_and_name_the_rule_otherwise(
        string assembly, string userNamespace, string usedAssembly, string usedNamespace, string? rule)
    {
        // The type names are the same in each row, so only the assembly and the namespace can
        // decide the answer.
        var why = AllowedDirections.Breach(assembly, new TypeName(assembly, userNamespace, "User"), new TypeName(usedAssembly, usedNamespace, "Used"));

        // A forbidden use that is let through gives null, which is swapped for a readable text so
        // that the assertion fails showing "(allowed)" beside the expected rule.
        if (rule == null) Assert.Null(why);
        else Assert.Contains(rule, why ?? "(allowed)", StringComparison.Ordinal);
    }

    [Fact]
    public void The_reader_sees_uses_in_bodies_signatures_and_closures()
    {
        var (_, uses) = TypeUses.Read(Path.Combine(AppContext.BaseDirectory, "Isle.Game.Tests.dll"));

        // The lookup throws if the probe class is renamed out of step or missing. Its lambda is
        // compiled into a nested type, so Vector2 turns up in this set only because the reader
        // files nested types under their outermost one.
        var used = uses[new TypeName("Isle.Game.Tests", typeof(UsesOfEveryKind).Namespace!, nameof(UsesOfEveryKind))];

        Assert.Contains(used, t => t is { Namespace: "System.Text", Name: "StringBuilder" }); // a local in a body
        Assert.Contains(used, t => t is { Namespace: "System.IO", Name: "FileInfo" }); // a field
        Assert.Contains(used, t => t is { Namespace: "System.Globalization", Name: "CultureInfo" }); // a generic argument of a return type
        Assert.Contains(used, t => t is { Namespace: "System.Numerics", Name: "Vector2" }); // inside a lambda
        // Metadata names a generic type with its number of type parameters after a backtick, hence
        // the odd ending.
        Assert.Contains(used, t => t is { Namespace: "System.Buffers", Name: "ArrayPool`1" }); // a static call
        Assert.Contains(used, t => t is { Namespace: "System", Name: "EventArgs" }); // a constraint of a generic method
    }

    [Fact]
    public void Each_source_file_of_the_game_declares_the_namespace_of_its_folder()
    {
        var root = Path.Combine(RepoFolder.Root, "src", "Isle.Game");
        var misplaced = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Separators are made uniform so that the prefix tests and the split below work the
            // same on Windows and elsewhere.
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            // Only the first folder counts: a/b/C.cs gives "a", and a file directly in the root
            // gives an empty string.
            var folder = relative.Contains('/') ? relative[..relative.IndexOf('/')] : "";
            // A failed match has an empty group, so a file without a file-scoped namespace line is
            // judged as having an empty namespace.
            var declared = NamespaceLine().Match(File.ReadAllText(file)).Groups[1].Value;
            if (AllowedDirections.FolderOf(new TypeName(AllowedDirections.Game, declared, "")) != folder)
                misplaced.Add($"{relative}: namespace {declared}");
        }

        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    [Theory]
    [InlineData("src/Isle.Engine")]
    [InlineData("src/Isle.Game")]
    [InlineData("src/Isle.Desktop")]
    public void The_partial_files_of_a_class_lie_in_one_folder(string project)
    {
        var root = Path.Combine(RepoFolder.Root, project);
        // Maps each partial type's simple name to the folders its parts were found in. A set is
        // used because several parts in one folder are fine; only a second, different folder makes
        // the count exceed one.
        var folders = new Dictionary<string, HashSet<string>>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var folder = Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace('\\', '/');
            // This path is the folder itself, with no trailing slash for a file lying directly in
            // obj or bin, so the prefixes are tested without one. Files in the project root get
            // the folder ".".
            if (folder.StartsWith("obj", StringComparison.Ordinal) || folder.StartsWith("bin", StringComparison.Ordinal)) continue;
            foreach (Match partial in PartialClass().Matches(File.ReadAllText(file)))
            {
                var name = partial.Groups[1].Value;
                if (!folders.TryGetValue(name, out var found)) folders[name] = found = new HashSet<string>();
                found.Add(folder);
            }
        }

        var scattered = folders.Where(f => f.Value.Count > 1).Select(f => $"{f.Key}: {string.Join(", ", f.Value.Order())}").ToList();
        Assert.True(scattered.Count == 0, string.Join("\n", scattered));
    }

    /// <summary>
    /// Multiline lets the anchor match below the using lines, and the closing semicolon limits the
    /// match to file-scoped namespaces.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// A type keyword must follow partial directly, so partial methods such as NamespaceLine are
    /// not taken for types.
    /// </summary>
    [GeneratedRegex(@"\bpartial (?:class|struct|record|interface) (\w+)")]
    private static partial Regex PartialClass();
}
