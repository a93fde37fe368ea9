using System.Numerics;
using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Tessaly;
using Slot = Isle.Game.Island.IslandPos;

namespace Isle.Game.Island;

/// <summary>
/// One land cell of an island: four quarter pieces whose shapes follow the neighbours (so that
/// neighbouring tiles join into one island), five colliders (four side walls and the centre), the
/// target-cell markers, a wave and the placement effects. Its parts are set in the tile template.
/// </summary>
public sealed partial class IslandItem : Behaviour
{
    public const string islandItemBasePath = "prefab/islandCube/";

    /// <summary>A slot answer of this magnitude or more means the slot is taken.</summary>
    public static readonly Vector3 NoSlot = new(-10000, -10000, -10000);

    // Quarter anchors the pieces are put under, and the pieces' renderers once they are in.
    public Transform lt = null!;
    public Transform rt = null!;
    public Transform rb = null!;
    public Transform lb = null!;
    public MeshRenderer? ltRender;
    public MeshRenderer? rtRender;
    public MeshRenderer? rbRender;
    public MeshRenderer? lbRender;

    // Side walls and the centre; a destroyed part is forgotten.
    public BoxCollider? Top;
    public BoxCollider? Bottom;
    public BoxCollider? Left;
    public BoxCollider? Right;
    public BoxCollider? Center;

    /// <summary>A target cell still to cover; null once the tile has forgotten it.</summary>
    public GameObject? IslandEmpty;

    /// <summary>The tutorial's hint of where a block belongs.</summary>
    public GameObject? IslandMustToBe;

    /// <summary>The allowed or blocked position marker while a block is dragged.</summary>
    public GameObject? IslandPos;

    public MeshRenderer? IslandPosMeshRenderer;

    /// <summary>The cross over a blocked position marker: blocked differs from allowed in shape, not only in colour.</summary>
    public GameObject? IslandPosBlocked;

    public Transform? WaveTransform;

    /// <summary>Holder of the correct-position effect.</summary>
    public Transform RightPosContainer = null!;

    public GameObject? correctPosObj;

    public bool isShowCorrectPosEffect;

    /// <summary>The tile's navigation obstacles.</summary>
    public List<NavObstacle> obstacles = new();

    public IslandItemData data = new();

    public int i;

    public int j;

    /// <summary>Set when the tile's island is cleared: pieces still on their way are dropped.</summary>
    internal bool isCleared;

    /// <summary>Which of the six unit slots (<see cref="Slot"/>) are taken.</summary>
    public bool[] isPosUsed = new bool[6];

    /// <summary>True for the island types whose tiles are drawn with pieces.</summary>
    public static bool BuildsPieces(IslandType type) => type is IslandType.Player or IslandType.Enemy or IslandType.Resource
        or IslandType.Block or IslandType.TouchIslandResource or IslandType.TouchIslandEnemy or IslandType.MapMaker;

    /// <summary>Sets the tile up for its cell and its island's type (with <paramref name="isSync"/> true the pieces load later).</summary>
    public void Init(IslandItemData itemData, bool isSync)
    {
        i = itemData.i;
        j = itemData.j;
        isPosUsed = new bool[6];
        data = itemData;
        switch (itemData.type)
        {
            case IslandType.Player:
                CreateInitIsland(isSync);
                break;
            case IslandType.Enemy or IslandType.Resource or IslandType.Block:
                CreateInitIsland(isSync);
                GameObject.Tag = TagMgr.Instance.BlockIsland;
                break;
            case IslandType.Target:
                IslandEmpty?.SetActive(true);
                DestroyWave();
                DestroyColliders();
                break;
            case IslandType.TouchIslandResource or IslandType.TouchIslandEnemy:
                CreateInitIsland(isSync);
                HideMarkers();
                DestroyWave();
                break;
            case IslandType.TouchPosIsland:
                HideMarkers();
                DestroyColliders();
                DestroyWave();
                break;
            case IslandType.MapMaker:
                CreateInitIsland(false);
                HideMarkers();
                break;
        }
    }

    /// <summary>
    /// Builds the four pieces in the order lt, rt, rb, lb. Loaded later when <paramref name="isSync"/>
    /// is set (except in the editor): each arrival is counted on the stage and raises "LoadBlockFinished".
    /// The stage counted the four pieces already when the tile was asked for.
    /// </summary>
    public void CreateInitIsland(bool isSync)
    {
        IslandEmpty?.SetActive(false);
        var material = IslandMateralTools.Instance.GetIslandMaterial(data.type);
        for (var q = 0; q < 4; q++)
        {
            var quarter = q;
            var path = islandItemBasePath + PieceName(data, quarter);
            if (isSync && data.type != IslandType.MapMaker)
                ResourceLoadTools.Instance.LoadAsync<GameObject>(path, piece => PieceArrived(quarter, path, piece, material));
            else
                PutPiece(quarter, path, ResourceLoadTools.Instance.Load<GameObject>(path), material);
        }
    }

    /// <summary>Follows a change of the neighbours: a player tile swaps the quarters whose piece changed.</summary>
    public void UpdateItem(IslandItemData newData)
    {
        switch (data.type)
        {
            case IslandType.Target:
                ShowEmpty();
                break;
            case IslandType.Player:
                HideEmpty();
                for (var q = 0; q < 4; q++)
                {
                    if (PieceName(data, q) == PieceName(newData, q)) continue;
                    foreach (var child in Anchor(q).Children.ToArray()) GameObject.Destroy(child.GameObject);
                    var path = islandItemBasePath + PieceName(newData, q);
                    PutPiece(q, path, ResourceLoadTools.Instance.Load<GameObject>(path), null);
                }
                break;
        }
        data = newData;
    }

    /// <summary>All four pieces take the look of <paramref name="type"/>; types without a look change nothing.</summary>
    public void ChangeIslandMaterial(IslandType type)
    {
        var material = IslandMateralTools.Instance.GetIslandMaterial(type);
        if (material == null) return;
        for (var q = 0; q < 4; q++)
            if (Renderer(q) is { } renderer) renderer.Material = material;
    }

    /// <summary>The renderers of the pieces that are in, in the order lt, rt, rb, lb.</summary>
    public IEnumerable<MeshRenderer> PieceRenderers()
    {
        for (var q = 0; q < 4; q++)
            if (Renderer(q) is { } renderer) yield return renderer;
    }

    public Vector3 GetHeroPos() => Transform.Position;

    /// <summary>Takes the centre slot (the air one for flyers) and returns where it is, or <see cref="NoSlot"/> when it is taken.</summary>
    public Vector3 GetCenterPos(bool isAir)
    {
        var slot = (int)(isAir ? Slot.airCenter : Slot.center);
        if (isPosUsed[slot]) return NoSlot;
        isPosUsed[slot] = true;
        return Transform.Position;
    }

    public bool HasFreeCenter(bool isAir) => !isPosUsed[(int)(isAir ? Slot.airCenter : Slot.center)];

    public int[] getIndex() => [i, j];

    protected override void Update()
    {
        // Effects of earlier shows are cleared away once the effect is off.
        if (isShowCorrectPosEffect || RightPosContainer == null) return;
        foreach (var child in RightPosContainer.Children) GameObject.Destroy(child.GameObject);
    }

    private void PieceArrived(int quarter, string path, GameObject? piece, Material? material)
    {
        if (!IsAlive || isCleared)
        {
            // The tile went with its island (the stage was cleared): the piece belongs to no stage any more.
            GameObject.Destroy(piece);
            return;
        }
        PutPiece(quarter, path, piece, material);
        var stage = IslandStageLink.Instance.Stage;
        stage.LoadedBlockNum += 1;
        EventCenter.Instance.EventTrigger(EventKey.LoadBlockFinished);
    }

    private void PutPiece(int quarter, string path, GameObject? piece, Material? material)
    {
        if (piece == null)
        {
            Runtime.Log.Error($"island piece {path} is missing: tile ({i}, {j}) stays open there");
            return;
        }
        piece.Transform.SetParent(Anchor(quarter), worldPositionStays: false);
        piece.Transform.LocalPosition = Vector3.Zero;
        var renderer = piece.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer != null && material != null) renderer.Material = material;
        SetRenderer(quarter, renderer);
    }

    private Transform Anchor(int quarter) => quarter switch { 0 => lt, 1 => rt, 2 => rb, _ => lb };

    private static string PieceName(IslandItemData itemData, int quarter) =>
        quarter switch { 0 => itemData.lt, 1 => itemData.rt, 2 => itemData.rb, _ => itemData.lb };

    private MeshRenderer? Renderer(int quarter) => quarter switch { 0 => ltRender, 1 => rtRender, 2 => rbRender, _ => lbRender };

    private void SetRenderer(int quarter, MeshRenderer? renderer)
    {
        switch (quarter)
        {
            case 0: ltRender = renderer; break;
            case 1: rtRender = renderer; break;
            case 2: rbRender = renderer; break;
            default: lbRender = renderer; break;
        }
    }

    private void HideMarkers()
    {
        IslandEmpty?.SetActive(false);
        IslandMustToBe?.SetActive(false);
        IslandPos?.SetActive(false);
    }

    private void DestroyWave()
    {
        if (WaveTransform != null) GameObject.Destroy(WaveTransform.GameObject);
        WaveTransform = null;
    }

    private void DestroyColliders()
    {
        foreach (var collider in new[] { Top, Bottom, Left, Right, Center }) GameObject.Destroy(collider);
        Top = Bottom = Left = Right = Center = null;
    }
}
