using System.Numerics;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Navigation;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The scene side of a stage: the containers the islands live in, the places where blocks appear
/// and rest, the carrier that lifts and drops a dragged block, the composition stage, and the
/// helicopter and parachute of the opening. Its references are set by the scene that holds it
/// before it wakes.
/// </summary>
public sealed partial class StageSceneCtl : Behaviour
{
    /// <summary>Where the player's island and the target sit inside the island container.</summary>
    public static readonly Vector3 IslandContainerLocalPos = new(8.4f, 0, 8.1f);

    private static StageSceneCtl? _instance;

    public Transform SceneIslandContainer = null!;
    public Transform playerIslandContainer = null!;
    public Transform blockIslandContainer = null!;
    public Transform TouchIslandContainer = null!;
    public Transform TouchPosContainer = null!;

    /// <summary>The animated carrier a dragged block rides on.</summary>
    public Transform TouchMove = null!;

    /// <summary>The target island's container.</summary>
    public Transform targetIsland = null!;

    /// <summary>Animates <see cref="TouchMove"/> by its integer parameter "islandType": 0 idle, 1 lifted, 2 dropping.</summary>
    public Animator moveAnimator = null!;

    /// <summary>The composition stage, whose colour the player's island glows with while the islands merge.</summary>
    public IslandCompose islandCompose = null!;

    public Animator IslandComposeAnimator = null!;
    public Transform composeIslandOld = null!;
    public Transform composeIslandNew = null!;
    public BossIsland bossIsland = null!;
    public Transform CameraLowNormalPos = null!;
    public Transform CameraLowSpecialPos = null!;
    public Transform HelicopterContainer = null!;
    public Transform HelicopterStartPos = null!;
    public Transform HelicopterEndPos = null!;
    public Transform ParachuteContainer = null!;
    public Transform ParachuteStartPos = null!;

    /// <summary>The scale of a block at rest.</summary>
    public float isladBlockInitScale = 0.5f;

    /// <summary>Seconds of the camera's glide to the puzzle view; the blocks take one more to reach their rest.</summary>
    public float CameraMoveTime = 1f;

    public float PlanFlayTime = 0.5f;

    public float ParachuteMoveTime = 0.85f;

    public float SwitchCameraTime = 1f;

    /// <summary>Seconds between two converted soldiers appearing.</summary>
    public float AnnexSoldierTime = 0.2f;

    /// <summary>Seconds of the boss island's approach.</summary>
    public float FightBossIslandTime = 2f;

    /// <summary>How far the whole island container is moved (the islands are centred on the screen).</summary>
    public Vector3 islandOffset;

    /// <summary>Appear and rest points by name, with their world positions.</summary>
    public readonly Dictionary<string, Vector3> islandApperPoses = new(StringComparer.Ordinal);

    public CameraPosType cameraPosType;

    /// <summary>The number of blocks of the stage, as last asked for their appear points.</summary>
    private int _stageBlockNum;

    /// <summary>The stage scene; only there once it is built.</summary>
    public static StageSceneCtl Instance =>
        _instance is { IsAlive: true } instance ? instance : throw new InvalidOperationException("the stage scene does not exist: build it first");

    protected override void Awake()
    {
        _instance = this;
        playerIslandContainer.LocalPosition = IslandContainerLocalPos;
        targetIsland.LocalPosition = IslandContainerLocalPos;
        ReadAppearPoints();
        // The units walk on the ground of the islands that have joined the battle and keep off their walls.
        var layers = LayerMgr.Instance;
        NavigationSystem.Current.AddSource(new SceneNavSource(Runtime.Scene, 1 << layers.Ground, 1 << layers.WallMargin));
    }

    protected override void OnEnable() => EventCenter.Instance.AddListener<float>(EventKey.BalanceStop, OnBalanceStop);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener<float>(EventKey.BalanceStop, OnBalanceStop);

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// For each of <paramref name="blockNum"/> blocks, [where it appears, where it rests]. A stage of
    /// fewer than 2 or more than 6 blocks has no points (and the stage's data is wrong).
    /// </summary>
    public List<List<Vector3>> GetIslandAppearPos(int blockNum)
    {
        ReadAppearPoints();
        _stageBlockNum = blockNum;
        var poses = new List<List<Vector3>>();
        if (AppearPointNames.Prefix(blockNum) == null)
        {
            Runtime.Log.Error($"a stage of {blockNum} blocks has no appear points: stages hold 2 to 6 blocks");
            return poses;
        }
        for (var k = 1; k <= blockNum; k++)
            poses.Add([Point(AppearPointNames.Start(blockNum, k)), Point(AppearPointNames.End(blockNum, k))]);
        return poses;
    }

    public void SetIslandOffset(Vector3 off)
    {
        islandOffset = off;
        SceneIslandContainer.Position = off;
    }

    /// <summary>
    /// Puts the scene back for the next stage: the island container at the origin, and nothing of
    /// an unfinished opening left flying (a helicopter still on its way would otherwise arrive in
    /// the next stage and start its balance meter a second time).
    /// </summary>
    public void ClearScene()
    {
        SetIslandOffset(Vector3.Zero);
        ClearOpening();
    }

    private void ReadAppearPoints()
    {
        islandApperPoses.Clear();
        var queue = new Queue<Transform>();
        queue.Enqueue(Transform);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            if (AppearPointNames.IsPointName(current.GameObject.Name)) islandApperPoses.TryAdd(current.GameObject.Name, current.Position);
            foreach (var child in current.Children) queue.Enqueue(child);
        }
    }

    private Vector3 Point(string name)
    {
        if (islandApperPoses.TryGetValue(name, out var position)) return position;
        Runtime.Log.Error($"the stage scene has no point \"{name}\"; the block uses the origin");
        return Vector3.Zero;
    }
}
