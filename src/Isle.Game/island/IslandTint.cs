using Isle.Engine.Rendering;

namespace Isle.Game.Island;

/// <summary>
/// An island texture as this renderer knows it: the colour it lays over the pieces' own colours
/// (the renderer draws vertex colours times a material colour), and whether it lays darker stripes
/// over them too, for a look that must read without its colour.
/// </summary>
public sealed record IslandTint(string Name, Color Color, bool Hatched = false);
