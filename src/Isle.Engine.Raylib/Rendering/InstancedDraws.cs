using System.Numerics;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// Groups a frame's opaque meshes by (mesh, material) so each group is drawn with one
/// instanced call. The lists are kept between frames to avoid allocating per frame.
/// </summary>
internal sealed class InstancedDraws
{
    private readonly Dictionary<(Mesh, Material), List<Matrix4x4>> _groups = new();
    private readonly List<(Mesh Mesh, Material Material, List<Matrix4x4> Transforms)> _order = new();

    public IReadOnlyList<(Mesh Mesh, Material Material, List<Matrix4x4> Transforms)> Groups => _order;

    /// <summary>Sorts the items into groups, in order of first appearance; transforms are already in raylib's layout.</summary>
    public void Gather(IReadOnlyList<RenderQueue.MeshItem> items)
    {
        foreach (var group in _order) group.Transforms.Clear();
        _order.Clear();
        foreach (var item in items)
        {
            var key = (item.Mesh, item.Material);
            if (!_groups.TryGetValue(key, out var transforms))
            {
                transforms = new List<Matrix4x4>();
                _groups[key] = transforms;
            }
            if (transforms.Count == 0) _order.Add((item.Mesh, item.Material, transforms));
            transforms.Add(Matrix4x4.Transpose(item.World * RenderSpace.FromWorld));
        }
        if (_groups.Count > 4 * _order.Count + 64) ForgetUnused();
    }

    private void ForgetUnused()
    {
        foreach (var key in _groups.Where(g => g.Value.Count == 0).Select(g => g.Key).ToList()) _groups.Remove(key);
    }
}
