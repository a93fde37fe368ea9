using System.Numerics;
using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The boss island that waits beside the stage for the final fight. When the stage loads it builds
/// a grid of square tiles whose side facing the player is carved to the top of the stage's target
/// island with breakable tiles, a decorative static part with the hero stand markers, and the
/// bosses and guards in rows. When the fight starts it sails to the player's composed island; on
/// contact its carved edge breaks, and on arrival "BegainBossFight" is raised. Its units' remaining
/// hit points drive the HUD's boss bar.
/// </summary>
public sealed partial class BossIsland : ComponentSingletonBase<BossIsland>
{
    /// <summary>The tile used away from the fighting edge.</summary>
    public const string BlackItemPath = "prefab/Boss/BossIslandItemBlack";

    /// <summary>How far short of its goal the island meets the player's island.</summary>
    public const float ContactDistance = 6f;

    public BossIslandHeroPos bossIslandHeroPos = new();

    public Transform breakablePart = null!;
    public Transform fightPart = null!;
    public Transform staticPart = null!;
    public Transform bossMonsterContainer = null!;

    public Vector3 bossIslandInitPos;

    public int[,] fightData = new int[0, 0];
    public int[,] finalData = new int[0, 0];
    public int[] nextLineData = [];
    public int jt;

    public int innerSize = 3;
    public int maxi = 8;
    public int maxj = 10;

    public StageBossIslandData? bossIslandData;
    public readonly List<BossIslandItemBase> normalIslandDatas = new();
    public readonly List<BossIslandItemBase> breakableIslandItems = new();
    public GameObject? staticObject;

    /// <summary>Where the bosses and guards stand.</summary>
    public readonly BossIslandLayout layout = new();

    /// <summary>Counts the stages cleared; a load started under an older count belongs to a stage that is gone.</summary>
    private int _loadGeneration;

    public Tween? rushIslandTween;
    public float totalHP;
    public string bossIslandBlockItem = BlackItemPath;
    public int stageID;

    /// <summary>The bosses and guards, in the order they arrived.</summary>
    public readonly List<SolderControllerBase> monsterControllers = new();

    /// <summary>Sum of the hit points all bosses and guards started with.</summary>
    public float TotalHp => totalHP;

    /// <summary>Hit points the bosses and guards have left; a unit below zero counts for nothing.</summary>
    public float CurrentHp => monsterControllers.Where(unit => unit.HP >= 0).Sum(unit => unit.HP);

    protected override void Init()
    {
        bossIslandInitPos = Transform.LocalPosition;
        breakablePart = Part("BreakablePart");
        fightPart = Part("FightPart");
        staticPart = Part("StaticPart");
        bossMonsterContainer = Part("BossMonsterContainer");
    }

    protected override void OnEnable()
    {
        var events = EventCenter.Instance;
        events.AddListener(EventKey.LoadBossIslandBlockItemFinish, OnTileArrived);
        events.AddListener(EventKey.LoadBossIslandBreakableItemFinish, OnBreakableArrived);
        events.AddListener(EventKey.LoadABossFinished, OnBossArrived);
        events.AddListener(EventKey.LoadABossIslandMonsterFinished, OnMonsterArrived);
    }

    protected override void OnDisable()
    {
        var events = EventCenter.Instance;
        events.RemoveListener(EventKey.LoadBossIslandBlockItemFinish, OnTileArrived);
        events.RemoveListener(EventKey.LoadBossIslandBreakableItemFinish, OnBreakableArrived);
        events.RemoveListener(EventKey.LoadABossFinished, OnBossArrived);
        events.RemoveListener(EventKey.LoadABossIslandMonsterFinished, OnMonsterArrived);
    }

    /// <summary>
    /// Bosses and guards whose place in the rows lies off the walkable ground (past the island's side,
    /// or over a gap of the docked front) step onto the nearest of it.
    /// </summary>
    public void StandUnitsOnGround(NavGrid grid)
    {
        foreach (var unit in monsterControllers) unit.Transform.Position = grid.NearestWalkablePoint(unit.Transform.Position);
    }

    /// <summary>World positions of the stand markers for <paramref name="heroNum"/> heroes (one to five); none for any other number.</summary>
    public List<Vector3> GetHeroPoses(int heroNum) => bossIslandHeroPos.Positions(heroNum);

    /// <summary>
    /// Sails to local z <paramref name="fightIslandZPos"/> over the stage's approach time. Once within
    /// reach of the player's island the crash sounds and the camera jolts; the carved edge breaks
    /// where the player's land reaches into it, and on arrival the rest of it breaks and the fight begins.
    /// </summary>
    public void FightIsland(float fightIslandZPos)
    {
        var hit = false;
        var body = Transform;
        rushIslandTween = Runtime.Tweens.Value(body.LocalPosition.Z, fightIslandZPos, StageSceneCtl.Instance.FightBossIslandTime, z =>
        {
            body.LocalPosition = body.LocalPosition with { Z = z };
            if (hit || fightIslandZPos - z > ContactDistance) return;
            hit = true;
            AudioMgr.Instance.PlaySE(SE.BossIslandBreak);
            CameraCtl.Instance.MoveCameraToHit();
        }).SetTarget(this).OnComplete(() =>
        {
            BreakIslandItems();
            EventCenter.Instance.EventTrigger(EventKey.BegainBossFight);
        });
    }

    /// <summary>
    /// Loads a part of this stage's island; a part that arrives after the stage was cleared is
    /// thrown away, so it can neither count toward the next stage's island nor stand in it.
    /// </summary>
    private void LoadForThisStage(string path, Action<GameObject?> arrived)
    {
        var generation = _loadGeneration;
        ResourceLoadTools.Instance.LoadAsync<GameObject>(path, part =>
        {
            if (generation == _loadGeneration) arrived(part);
            else GameObject.Destroy(part);
        });
    }

    /// <summary>
    /// Breaks every breakable tile still whole. Tiles over the player's land break on contact as the
    /// islands meet; those over its gaps meet no ground, and would otherwise stand for land that is not there.
    /// </summary>
    public void BreakIslandItems()
    {
        foreach (var tile in breakableIslandItems)
            if (tile is BossIslandBreakableItem breakable) breakable.Break();
    }

    /// <summary>Removes everything of the last stage and brings the island back to where it waits.</summary>
    public void ClearStage()
    {
        _loadGeneration++;
        // Loads still under way are abandoned: count them as arrived so the running counts still meet.
        loadedBossNum = totalBossNum;
        loadedMonsterNum = totalMonsterNum;
        Transform.LocalPosition = bossIslandInitPos;
        layout.Reset();
        totalHP = 0;
        totalNormalBlockNum = loadedNormalBlockNum = totalBreakAbleBlockNum = loadedBreakAbleBlockNum = 0;
        if (staticObject != null) GameObject.Destroy(staticObject);
        staticObject = null;
        bossIslandHeroPos = new BossIslandHeroPos();
        foreach (var unit in monsterControllers) GameObject.Destroy(unit.GameObject);
        monsterControllers.Clear();
        // Unbroken tiles would otherwise show on the next stage's island.
        foreach (var tile in breakableIslandItems) GameObject.Destroy(tile.GameObject);
        breakableIslandItems.Clear();
        foreach (var tile in normalIslandDatas) GameObject.Destroy(tile.GameObject);
        normalIslandDatas.Clear();
        if (rushIslandTween is { IsComplete: false }) rushIslandTween.Kill();
        rushIslandTween = null;
    }

    private Transform Part(string name)
    {
        var part = Transform.Find(name)?.GameObject ?? new GameObject(name);
        part.Transform.SetParent(Transform, worldPositionStays: false);
        return part.Transform;
    }
}
