namespace Isle.Game.Island;

/// <summary>What one tile shows: the piece of each quarter, its cell, and its island's type.</summary>
public sealed class IslandItemData
{
    public string lt = "";

    public string rt = "";

    public string rb = "";

    public string lb = "";

    public int i;

    public int j;

    public IslandType type;
}
