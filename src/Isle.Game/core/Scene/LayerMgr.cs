using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>The engine layer indices of the layers the game ray-casts and sorts by.</summary>
public sealed class LayerMgr : SingletonBase<LayerMgr>
{
    /// <summary>The game's own layers and their indices in the engine's layer table.</summary>
    private static readonly (int Layer, string Name)[] GameLayers = [(8, "Island"), (9, "Player"), (10, "Ground"), (11, "WallMargin")];

    public int UI => Layers.NameToLayer("UI");

    /// <summary>The layer of the pickable islands' centre pieces, hit by the touch ray.</summary>
    public int Island => Layers.NameToLayer("Island");

    public int Player => Layers.NameToLayer("Player");

    public int Ground => Layers.NameToLayer("Ground");

    public int WallMargin => Layers.NameToLayer("WallMargin");

    /// <summary>Names the game's layers in the engine's table; done whenever a game world starts.</summary>
    public static void DefineLayers()
    {
        foreach (var (layer, name) in GameLayers) Layers.Define(layer, name);
    }
}
