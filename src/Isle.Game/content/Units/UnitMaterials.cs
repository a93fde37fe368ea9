using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Game.Battle;

namespace Isle.Game.Content.Units;

/// <summary>
/// The figures' materials: per soldier model one material for each side (registered under the
/// paths the side tool loads), and one plain material for every part that keeps its own colours.
/// The soldier models share one blue, one red and one grey material, so all their side parts are
/// drawn together by colour.
/// </summary>
internal sealed class UnitMaterials
{
    public Material Figure { get; } = new("unit/figure", Color.White);

    public Material Blue { get; } = new("unit/side/blue", UnitPalette.PlayerBlue);

    public Material Red { get; } = new("unit/side/red", UnitPalette.EnemyRed);

    public Material Grey { get; } = new("unit/side/grey", UnitPalette.ResourceGrey);

    public void Register(ResourceStore resources)
    {
        foreach (var (blue, red, grey) in SolderMaterialTools.MaterialPaths)
        {
            resources.RegisterAsset(blue, () => Blue);
            resources.RegisterAsset(red, () => Red);
            resources.RegisterAsset(grey, () => Grey);
        }
    }
}
