using Isle.Engine.Rendering;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>One unlit fill material per bar colour, so every bar of a side is drawn together.</summary>
public sealed class HealthBarMaterials : SingletonBase<HealthBarMaterials>
{
    private readonly Dictionary<Color, Material> _fills = new();

    public Material Fill(Color color)
    {
        if (!_fills.TryGetValue(color, out var material))
            _fills[color] = material = new Material($"healthBar/{color.R8:X2}{color.G8:X2}{color.B8:X2}", color) { Unlit = true };
        return material;
    }
}
