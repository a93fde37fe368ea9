using Tessaly;

namespace Isle.Game.Data;

/// <summary>The tile-piece name table ("Json/mode"): which piece a quarter shows for its neighbours.</summary>
public sealed class ItemDatas : SingletonBase<ItemDatas>
{
    public const string TablePath = "Json/mode";

    public IReadOnlyList<ItemData> itemDatas { get; private set; } = [];

    protected override void Init() => itemDatas = JsonTables.LoadTable<ItemData>(TablePath);

    /// <summary>The piece name of the quarter <paramref name="pos"/> for the neighbour mask <paramref name="value"/>; "" when the table has none.</summary>
    public string GetPosPrefabName(PosName pos, int value)
    {
        var corner = pos.ToString();
        foreach (var quarter in itemDatas)
        {
            if (quarter.pos != corner) continue;
            foreach (var entry in quarter.data)
                if (entry.value == value) return entry.name;
            return "";
        }
        return "";
    }
}
