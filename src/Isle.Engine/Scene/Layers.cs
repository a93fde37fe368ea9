namespace Isle.Engine.Scene;

/// <summary>
/// The project's layer table: up to 32 named layers, the index a <see cref="GameObject.Layer"/> holds.
/// The engine names only the usual built-ins; a game names its own layers (from 8 up) with
/// <see cref="Define"/> when it starts. Ray casts and cameras select layers with a bit mask of
/// these indices (<see cref="GetMask"/>).
/// </summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string[] Names = BuildNames();
    private static readonly Lock Gate = new();

    private static string[] BuildNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    /// <summary>
    /// Names layer <paramref name="layer"/>. Naming a layer again with its own name does nothing;
    /// giving a named layer another name, or one name to two layers, is a mistake in the game's
    /// table and throws.
    /// </summary>
    public static void Define(int layer, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        lock (Gate)
        {
            if (Names[layer] == name) return;
            if (Names[layer] != "") throw new ArgumentException($"layer {layer} is already named \"{Names[layer]}\", not \"{name}\"", nameof(layer));
            var other = Array.IndexOf(Names, name);
            if (other >= 0) throw new ArgumentException($"the layer name \"{name}\" is already layer {other}", nameof(name));
            Names[layer] = name;
        }
    }

    /// <summary>The index of the layer named exactly <paramref name="name"/>, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (Gate) return Array.IndexOf(Names, name);
    }

    /// <summary>The name of layer <paramref name="layer"/>; "" for an unnamed layer or an index outside 0–31.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= Count) return "";
        lock (Gate) return Names[layer];
    }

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
