namespace Isle.Engine.Scene;

/// <summary>
/// The project's layer table: up to 32 named layers, the index a <see cref="GameObject.Layer"/> holds.
/// The first few are the usual built-ins; the game's own layers start at 8. Ray casts and cameras
/// select layers with a bit mask of these indices (<see cref="GetMask"/>).
/// </summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string[] Names = BuildNames();

    private static string[] BuildNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Island";
        names[9] = "Player";
        names[10] = "Ground";
        names[11] = "WallMargin";
        return names;
    }

    /// <summary>The index of the layer named exactly <paramref name="name"/>, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>The name of layer <paramref name="layer"/>; "" for an unnamed layer or an index outside 0–31.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>
    /// A mask with the bit of every named layer set. An unknown name adds nothing and is logged,
    /// since a misspelt layer would otherwise make a ray cast silently hit nothing.
    /// </summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                Runtime.Log.Warning($"layer mask: there is no layer named \"{name}\"");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }
}
