using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>Finds and loads the model of a unit record: the game item named by the record's `PrefabName`.</summary>
internal static class UnitModels
{
    /// <summary>The game item of the record's model; null (logged) when the record has none or the item is missing.</summary>
    public static GameItem? GameItemOf(ISoldierOrMonsterData data)
    {
        int? prefab = data switch
        {
            UnitStats unit => unit.PrefabName,
            Player.PlayerHeroTransData hero => hero.PrefabName,
            _ => null,
        };
        var item = prefab is { } itemId ? GameItemTools.Instance.GetGameItemByID(itemId) : null;
        if (item == null) Runtime.Log.Error($"unit record {data.GetType().Name} names no model in the game-item table (item {prefab?.ToString() ?? "none"})");
        return item;
    }

    /// <summary>The unit controller on a loaded unit; a missing template or controller is logged and the object destroyed.</summary>
    public static IIslandUnit? UnitOn(GameObject? unitObject, string path)
    {
        var unit = unitObject?.GetComponent<IIslandUnit>();
        if (unit != null) return unit;
        Runtime.Log.Error($"unit template {path} is missing or has no unit controller");
        GameObject.Destroy(unitObject);
        return null;
    }

    /// <summary>Loads a fresh unit of <paramref name="item"/> at once.</summary>
    public static GameObject? Load(GameItem item) => ResourceLoadTools.Instance.Load<GameObject>(item.prefabPath);
}
