namespace Tessaly;

/// <summary>
/// Which bundles each bundle needs. It is the asset "AssetBundleManifest" of the main bundle: a JSON
/// object from a bundle name to the names of the bundles it needs directly.
/// </summary>
public sealed class AssetBundleManifest(Dictionary<string, string[]> directDependencies)
{
    /// <summary>
    /// Every bundle <paramref name="bundleName"/> needs, directly or through others, each once, a
    /// bundle's own needs before it; a cycle is followed no further.
    /// </summary>
    public string[] GetAllDependencies(string bundleName)
    {
        var order = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { bundleName };
        Visit(bundleName);
        return order.ToArray();

        void Visit(string name)
        {
            if (!directDependencies.TryGetValue(name, out var needs)) return;
            foreach (var need in needs)
            {
                if (!seen.Add(need)) continue;
                Visit(need);
                order.Add(need);
            }
        }
    }
}
