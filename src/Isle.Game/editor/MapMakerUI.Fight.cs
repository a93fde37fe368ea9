using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Editor;

// The test fight: rows of soldiers and of monsters (a count and an id each) spawned on the sea.
public sealed partial class MapMakerUI
{
    public const string SoldierRowPath = "prefab/FightCompilePrefab/SoldierCompileListItem";
    public const string MonsterRowPath = "prefab/FightCompilePrefab/MonsterCompileListItem";

    /// <summary>The count field of a test-fight row.</summary>
    public const string CountFieldName = "if_Num";
    public const string SoldierDropDownName = "SoldierDropDown";
    public const string MonsterDropDownName = "MonsterDropDown";

    private static readonly Vector3 OneSpeedSoldierPos = new(0, 0, -9);

    /// <summary>The middle of the test fight, where the preview shows (in the camera's view above the panels).</summary>
    private static Vector3 Arena => PreviewIslandController.ShowPosition;

    /// <summary>The test fight's rows by row number, in row order (rows are only ever added).</summary>
    public Dictionary<int, GameObject> SoldierComs = new();
    public Dictionary<int, GameObject> MonsterComs = new();
    public int SoldierComID;
    public int MonsterComID;

    private Transform _listHost = null!;

    /// <summary>Spawns every row's units: soldiers around (0, 0, 5), monsters around (0, 0, −5) from the arena's middle. A count that is not a whole number stops it before anything is spawned.</summary>
    public void InitArmy()
    {
        var soldiers = ReadRows(SoldierComs, SoldierDropDownName, "soldier");
        var monsters = ReadRows(MonsterComs, MonsterDropDownName, "monster");
        if (soldiers == null || monsters == null) return;
        var random = Runtime.Random;
        foreach (var (count, id) in soldiers)
            for (var n = 0; n < count; n++)
                Spawn(ArmyDatas.Instance.GetSoldier(id), Arena + new Vector3(random.Range(-5, 5), 0, random.Range(-5, 5) + 5), isMonster: false);
        foreach (var (count, id) in monsters)
            for (var n = 0; n < count; n++)
                Spawn(MonsterDatas.Instance.GetMonster(id), Arena + new Vector3(random.Range(-5, 5), 0, random.Range(-5, 5) - 5), isMonster: true);
        Say($"test fight: {soldiers.Sum(r => r.Count)} soldiers against {monsters.Sum(r => r.Count)} monsters");
    }

    /// <summary>One soldier of the first army and one monster of the first monster record, both at speed 1.</summary>
    public void OneSpeedSoldier()
    {
        FightMgr.Instance.DestroyObjs();
        var soldier = Spawn(ArmyDatas.Instance.GetAllSoldier().FirstOrDefault(), Arena + OneSpeedSoldierPos, isMonster: false);
        var monster = Spawn(MonsterDatas.Instance.GetAllMonster().FirstOrDefault(), Arena, isMonster: true);
        foreach (var unit in new[] { soldier, monster })
            if (unit is SolderControllerBase body) body.MoveSpeed = 1;
    }

    private void AwakeFight()
    {
        _listHost = Part("DropdownLists").Transform;
        AddRow(SoldierComs, Part("SoldierItem"), SoldierDropDownName, ArmyIds(), ref SoldierComID);
        AddRow(MonsterComs, Part("MonsterItem"), MonsterDropDownName, MonsterIds(), ref MonsterComID);
    }

    private void WireFight()
    {
        Wire("btn_AddSoldierComListItem", () => AddRow(SoldierComs, Clone(SoldierRowPath, "SoldierComBase"), SoldierDropDownName, ArmyIds(), ref SoldierComID));
        Wire("btn_AddMonsterComListItem", () => AddRow(MonsterComs, Clone(MonsterRowPath, "MonsterComBase"), MonsterDropDownName, MonsterIds(), ref MonsterComID));
        Wire("btn_InitArmy", InitArmy);
        Wire("btn_HideArmy", () => FightMgr.Instance.DestroyObjs());
        Wire("btn_OneSpeedSoldier", OneSpeedSoldier);
    }

    private static List<string> ArmyIds() => ArmyDatas.Instance.GetAllSoldier().Select(a => a.ID.ToString(CultureInfo.InvariantCulture)).ToList();

    private static List<string> MonsterIds() => MonsterDatas.Instance.GetAllMonster().Select(m => m.ID.ToString(CultureInfo.InvariantCulture)).ToList();

    private GameObject Clone(string path, string container)
    {
        var row = ResourceLoadTools.Instance.Load<GameObject>(path) ?? throw new InvalidOperationException($"the test-fight row \"{path}\" is not registered");
        row.Transform.SetParent(Part(container).Transform, worldPositionStays: false);
        return row;
    }

    /// <summary>Registers a row under the next row number, its id list filled and its option list drawn over the screen.</summary>
    private void AddRow(Dictionary<int, GameObject> rows, GameObject row, string dropdownName, List<string> ids, ref int lastID)
    {
        var dropdown = row.Transform.FindDescendent(dropdownName)!.GameObject.GetComponent<Dropdown>()!;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(ids);
        dropdown.SetValueWithoutNotify(0);
        if (dropdown.List is { } list) list.Transform.SetParent(_listHost, worldPositionStays: false);
        rows[++lastID] = row;
    }

    /// <summary>The (count, id) of every row in row order; null, with the reason on the screen, when a count or an id is not a number.</summary>
    private List<(int Count, int Id)>? ReadRows(Dictionary<int, GameObject> rows, string dropdownName, string kind)
    {
        var read = new List<(int, int)>();
        foreach (var (number, row) in rows)
        {
            var countText = row.Transform.FindDescendent(CountFieldName)!.GameObject.GetComponent<InputField>()!.Text.Trim();
            var dropdown = row.Transform.FindDescendent(dropdownName)!.GameObject.GetComponent<Dropdown>()!;
            var idText = dropdown.CaptionText?.Value ?? "";
            if (!int.TryParse(countText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 0)
            {
                SayError($"{kind} row {number}: the count \"{countText}\" is not a whole number; nothing was spawned");
                return null;
            }
            if (!int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                SayError($"{kind} row {number}: \"{idText}\" is not a {kind} id; nothing was spawned");
                return null;
            }
            read.Add((count, id));
        }
        return read;
    }

    /// <summary>A unit of the record at <paramref name="position"/> in the battle, registered with the fight; null when the record or its model is missing.</summary>
    private static IIslandUnit? Spawn(ISoldierOrMonsterData? record, Vector3 position, bool isMonster)
    {
        if (record == null || UnitModels.GameItemOf(record) is not { } item) return null;
        if (UnitModels.UnitOn(UnitModels.Load(item), item.prefabPath) is not { } unit) return null;
        unit.GameObject.Transform.Position = position;
        unit.isInWarZone = true;
        unit.Init(record);
        if (isMonster)
        {
            unit.ChangeSolderMaterial(IslandType.Enemy);
            FightMgr.Instance.AddMonster(unit);
        }
        else FightMgr.Instance.AddSoldier(unit);
        return unit;
    }
}
