using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>The engine layer indices of the layers the game ray-casts and sorts by.</summary>
public sealed class LayerMgr : SingletonBase<LayerMgr>
{
    public int UI => Layers.NameToLayer("UI");

    /// <summary>The layer of the pickable islands' centre pieces, hit by the touch ray.</summary>
    public int Island => Layers.NameToLayer("Island");

    public int Player => Layers.NameToLayer("Player");

    public int Ground => Layers.NameToLayer("Ground");

    public int WallMargin => Layers.NameToLayer("WallMargin");
}
