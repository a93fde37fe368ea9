using System.Globalization;
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The balance table ("Json/BalancingPoint"): which soldiers each stage's meter grants, by area.</summary>
public sealed class BalanceDatas : SingletonBase<BalanceDatas>
{
    public const string TablePath = "Json/BalancingPoint";

    // The meter's 0–10 scale: green [0, 1) and [9, 10), yellow [1, 4.5) and [5.5, 9), red [4.5, 5.5].
    public static readonly IReadOnlyList<float> greenArea = [0.0f, 1.0f, 9.0f, 10.0f];

    public static readonly IReadOnlyList<float> yellowArea = [1.0f, 4.5f, 5.5f, 9.0f];

    public static readonly IReadOnlyList<float> redArea = [4.5f, 5.5f];

    public IReadOnlyList<BalanceData> balanceDatas { get; private set; } = [];

    /// <summary>The records of area "1", in table order.</summary>
    public IReadOnlyList<BalanceData> RedBalanceList { get; private set; } = [];

    /// <summary>The records of area "2", in table order.</summary>
    public IReadOnlyList<BalanceData> YellowBalanceList { get; private set; } = [];

    /// <summary>The records of area "3", in table order.</summary>
    public IReadOnlyList<BalanceData> GreenBalanceList { get; private set; } = [];

    protected override void Init()
    {
        balanceDatas = JsonTables.LoadTable<BalanceData>(TablePath);
        RedBalanceList = balanceDatas.Where(b => b.Area == "1").ToList();
        YellowBalanceList = balanceDatas.Where(b => b.Area == "2").ToList();
        GreenBalanceList = balanceDatas.Where(b => b.Area == "3").ToList();
    }

    /// <summary>A record drawn uniformly from the list of that area; null for <see cref="PointerType.None"/> or any other value.</summary>
    public BalanceData? GetRandomBalance(PointerType pointerType) => pointerType switch
    {
        PointerType.PointerRedArea => GetRandomBalance(RedBalanceList),
        PointerType.PointerYellowArea => GetRandomBalance(YellowBalanceList),
        PointerType.PointerGreenArea => GetRandomBalance(GreenBalanceList),
        _ => null,
    };

    /// <summary>An element at a uniformly drawn index of the list; null for an empty list.</summary>
    public BalanceData? GetRandomBalance(IReadOnlyList<BalanceData> balanceList) =>
        balanceList.Count == 0 ? null : balanceList[Runtime.Random.Range(0, balanceList.Count)];

    /// <summary>The soldier list of the record with that id, or null.</summary>
    public IReadOnlyList<string>? GetBalanceData(int id)
    {
        foreach (var record in balanceDatas)
            if (record.ID == id) return record.PlotList;
        return null;
    }

    /// <summary>The first record of the stage's balancing point for the area the value lies in; null when none.</summary>
    public BalanceData? GetBalanceData(int blockID, float balanceValue)
    {
        var area = (int)AreaOf(balanceValue);
        foreach (var record in balanceDatas)
            if (record.BlockId == blockID && ReadArea(record) == area) return record;
        return null;
    }

    /// <summary>The soldier groups the meter grants a stage for that value; empty when no record matches.</summary>
    public List<IslandArmyData> GetInitSolder(int blockID, float balanceValue)
    {
        var record = GetBalanceData(blockID, balanceValue);
        if (record == null) return [];
        return ParseSoldiers(record, problem => TableLog.BadField(TablePath, record.ID, "PlotList", problem))
            .Select(p => new IslandArmyData { armyData = ArmyDatas.Instance.GetSoldier(p[0]), num = p[1] })
            .ToList();
    }

    /// <summary>The "army id:count" entries of the record; an entry that is not two whole numbers is reported and left out.</summary>
    internal static List<int[]> ParseSoldiers(BalanceData record, Action<string> badEntry) =>
        record.PlotList.SelectMany(entry => TablePieces.Parse(entry, PieceFormat.SoldierGroup, badEntry)).ToList();

    /// <summary>
    /// The area a meter value lies in. Green is tested first, then red, then yellow: both ends of
    /// the red area are red, as its bounds say (testing yellow before red would make 5.5 yellow).
    /// A value in no area (10, or off the scale) is <see cref="PointerType.None"/>.
    /// </summary>
    public static PointerType AreaOf(float balanceValue)
    {
        if (InEitherInterval(greenArea, balanceValue)) return PointerType.PointerGreenArea;
        if (balanceValue >= redArea[0] && balanceValue <= redArea[1]) return PointerType.PointerRedArea;
        if (InEitherInterval(yellowArea, balanceValue)) return PointerType.PointerYellowArea;
        return PointerType.None;
    }

    /// <summary>Whether the value lies in [bounds[0], bounds[1]) or in [bounds[2], bounds[3]).</summary>
    private static bool InEitherInterval(IReadOnlyList<float> bounds, float value) =>
        (value >= bounds[0] && value < bounds[1]) || (value >= bounds[2] && value < bounds[3]);

    /// <summary>The area code of the record; a text that is no number matches no area.</summary>
    private static int ReadArea(BalanceData record) =>
        int.TryParse(record.Area, NumberStyles.Integer, CultureInfo.InvariantCulture, out var area) ? area : -1;
}
