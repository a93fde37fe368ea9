using Isle.Engine.Rendering;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>The composition's colour, animated while the islands merge; the player's island glows with it.</summary>
public sealed class IslandCompose : ComponentSingletonBase<IslandCompose>
{
    public Color myColor = Color.Black;
}
