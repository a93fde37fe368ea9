namespace Isle.Game.Tests.Architecture;

/// <summary>
/// Which part of the code may use which, as the README's layout section states it (change both
/// together). Assemblies by name; inside the game, folders by namespace: core/ is "Tessaly",
/// every other folder "Isle.Game.&lt;Folder&gt;", and the bootstrap sits in "Isle.Game" itself.
/// </summary>
internal static class AllowedDirections
{
    public const string Engine = "Isle.Engine";
    public const string RaylibBackend = "Isle.Engine.Raylib";
    public const string RaylibBinding = "Raylib-cs";
    public const string Game = "Isle.Game";
    public const string Host = "IsleSiege";
    public const string Harness = "Isle.Testing";

    /// <summary>The namespaces of the window tests and window benchmarks, the only code beside the host that may draw with Raylib.</summary>
    public static readonly string[] WindowNamespaces = ["Isle.Game.Tests.Window", "Isle.Engine.Tests.Window", "Isle.Benchmarks.Window"];

    /// <summary>The game's own assemblies, which must not lean on the test harness or a test framework.</summary>
    public static readonly string[] Products = [Engine, RaylibBackend, Game, Host];

    private const string Bootstrap = "";

    private static readonly string[] Subsystems = ["core", "data", "player", "island", "battle", "ui", "guide", "editor", "platform"];

    /// <summary>What each folder of the game may use besides itself; autoplay/ (the drivers) is used by no folder but itself.</summary>
    private static readonly Dictionary<string, string[]> FoldersMayUse = new()
    {
        ["core"] = ["data"], // the item sprites
        ["data"] = ["core", "player"], // the stage table asks the profile which stages are passed
        ["player"] = ["core", "data"],
        ["island"] = Subsystems,
        ["battle"] = Subsystems,
        ["ui"] = Subsystems,
        ["guide"] = Subsystems,
        ["editor"] = Subsystems,
        ["platform"] = Subsystems,
        ["content"] = Subsystems, // it builds the subsystems' templates
        [Bootstrap] = [.. Subsystems, "content"],
        ["autoplay"] = [.. Subsystems, "content", Bootstrap],
    };

    /// <summary>Why <paramref name="user"/> (in <paramref name="assembly"/>) must not use <paramref name="used"/>; null when it may.</summary>
    public static string? Breach(string assembly, TypeName user, TypeName used)
    {
        if (used.Assembly == assembly && assembly != Game) return null;
        if (assembly is Engine or RaylibBackend && used.Assembly is Game or Host or Harness)
            return "the engine never uses the game";
        if (used.Assembly is RaylibBackend or RaylibBinding && assembly is not (RaylibBackend or Host) && !IsWindowCode(user))
            return "only the host, the window tests and the window benchmarks use the Raylib backend";
        if (Products.Contains(assembly) && (used.Assembly == Harness || used.Assembly.StartsWith("xunit", StringComparison.Ordinal)))
            return "the game never uses the test harness";
        if (assembly == Game && used.Assembly == Host) return "the game never uses the desktop host";
        if (assembly == Game && used.Assembly == Game) return FolderBreach(user, used);
        return null;
    }

    private static bool IsWindowCode(TypeName user) =>
        WindowNamespaces.Any(ns => user.Namespace == ns || user.Namespace.StartsWith(ns + ".", StringComparison.Ordinal));

    private static string? FolderBreach(TypeName user, TypeName used)
    {
        if (FolderOf(user) is not { } from || FolderOf(used) is not { } to || from == to) return null;
        if (!FoldersMayUse.TryGetValue(from, out var allowed)) return $"the folder {Show(from)} has no allowed directions yet";
        return allowed.Contains(to) ? null : $"{Show(from)} may use only {string.Join(", ", allowed.Select(Show))}";
    }

    /// <summary>The game folder a type's namespace puts it in; null for compiler-made types outside the game's namespaces.</summary>
    public static string? FolderOf(TypeName type)
    {
        var ns = type.Namespace;
        if (ns == "Tessaly" || ns.StartsWith("Tessaly.", StringComparison.Ordinal)) return "core";
        if (ns == Game) return Bootstrap;
        return ns.StartsWith(Game + ".", StringComparison.Ordinal) ? ns.Split('.')[2].ToLowerInvariant() : null;
    }

    private static string Show(string folder) => folder == Bootstrap ? "the bootstrap" : folder + "/";
}
