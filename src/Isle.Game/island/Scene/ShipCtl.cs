using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The ship of the stage-select screen: a ship with nine slots, each finished chapter's island
/// piece standing in its slot and a padlock in the slots of chapters still to finish. It lives in
/// the container tagged "ShipContainer" with a camera of its own, and stays hidden until the
/// stage-select screen shows it.
/// </summary>
public sealed class ShipCtl : Behaviour
{
    public const string ShipContainerTag = TagMgr.ShipContainerTag;
    public const string shipPath = "prefab/ship/ship";
    public const string shipBlockPathBase = "prefab/ship/00";
    public const string sceneLockPath = "prefab/ship/SceneLock";
    public const string shipOpenShowPath = "prefab/ship/shipOpenShow";

    /// <summary>The ship's slots, "001Transform" to "009Transform".</summary>
    public const int SlotCount = 9;

    public const float ShipScale = 0.8f;
    public const float ShipTurnDegrees = 120f;

    private static ShipCtl? _instance;

    /// <summary>The ship's slots by name.</summary>
    public readonly Dictionary<string, Transform> shipSlots = new(StringComparer.Ordinal);

    private Vector3 _cameraPosition;
    private Vector3 _cameraScale = Vector3.One;
    private Quaternion _cameraRotation = Quaternion.Identity;
    private bool _cameraPlacementKnown;
    private GameObject? _openShow;

    /// <summary>The container tagged "ShipContainer", or null when the scene has none.</summary>
    public Transform? shipContainer { get; private set; }

    /// <summary>The camera that looks at the ship.</summary>
    public Camera? shipCamera { get; private set; }

    /// <summary>The ship itself, once loaded.</summary>
    public GameObject? ship { get; private set; }

    /// <summary>The ship showcase; only there once the scene holding it is built.</summary>
    public static ShipCtl Instance =>
        _instance is { IsAlive: true } instance ? instance : throw new InvalidOperationException("the ship showcase does not exist: build the stage scene first");

    /// <summary>The slot name of the n-th slot (1 to 9): "001Transform" and so on.</summary>
    public static string SlotName(int n) => $"{n:000}Transform";

    protected override void Awake()
    {
        _instance = this;
        shipContainer = FindShipContainer();
        if (shipContainer == null)
        {
            Runtime.Log.Error($"the scene has no object tagged \"{ShipContainerTag}\"; the ship cannot be shown");
            return;
        }
        shipCamera = shipContainer.GameObject.GetComponentInChildren<Camera>(includeInactive: true);
        // The camera's placement is taken once the scene has settled.
        TimerTools.Instance.AddFrameTask(RememberCameraPlacement, 1, 1);
        LoadShip();
        ship?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Back to the islands: the space background, the opening, the ship and its camera all go.</summary>
    public void HideShip()
    {
        WindowBase.Instance?.SwitchBG(false);
        GameObject.Destroy(_openShow);
        _openShow = null;
        SetShown(false);
    }

    /// <summary>Shows the ship from the camera's own place, whatever the player panned or zoomed before.</summary>
    public void ShowShip()
    {
        WindowBase.Instance?.SwitchBG(true);
        ResetCamera();
        SetShown(true);
    }

    /// <summary>Shows the ship with its opening animation (the first time a player sees it).</summary>
    public void ShowStartShip()
    {
        WindowBase.Instance?.SwitchBG(true);
        ResetCamera();
        SetShown(true);
        if (shipContainer == null) return;
        GameObject.Destroy(_openShow);
        _openShow = ResourceLoadTools.Instance.Load<GameObject>(shipOpenShowPath);
        if (_openShow == null) Runtime.Log.Error($"the ship's opening {shipOpenShowPath} is missing; the ship shows without it");
        else _openShow.Transform.SetParent(shipContainer, worldPositionStays: false);
    }

    /// <summary>Shows the ship with the chapter just finished taking its place on it.</summary>
    public void ShowShipAndMoveToTarget(int chapterID)
    {
        SetShown(true);
        UnlockNewBlock(chapterID);
    }

    /// <summary>The chapter's slot swaps whatever it holds (its padlock) for the chapter's island piece.</summary>
    public void UnlockNewBlock(int chapterID)
    {
        var chapter = ChapterDataTools.Instance.GetChapterInfoByID(chapterID);
        if (chapter == null)
        {
            Runtime.Log.Error($"chapter {chapterID} is not in the chapter table; the ship keeps its slots");
            return;
        }
        if (Slot(chapter) is not { } slot) return;
        foreach (var child in slot.Children.ToList()) GameObject.Destroy(child.GameObject);
        PutInSlot(slot, shipBlockPathBase + chapterID);
    }

    private static Transform? FindShipContainer()
    {
        Transform? found = null;
        Runtime.Scene.Visit(go =>
        {
            if (found == null && go.Tag == ShipContainerTag) found = go.Transform;
        }, activeOnly: false);
        return found;
    }

    private void LoadShip()
    {
        ship = ResourceLoadTools.Instance.Load<GameObject>(shipPath);
        if (ship == null)
        {
            Runtime.Log.Error($"the ship {shipPath} is missing; the stage select shows no ship");
            return;
        }
        var t = ship.Transform;
        t.SetParent(shipContainer, worldPositionStays: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = new Vector3(ShipScale);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ShipTurnDegrees * MathF.PI / 180f);
        IndexSlots(t);
        foreach (var chapter in ChapterDataTools.Instance.GetAllChapterInfo())
        {
            if (chapter.id == 0 || Slot(chapter) is not { } slot) continue;
            PutInSlot(slot, PlayerDataCtl.Instance.IsPassChapter(chapter.id) ? shipBlockPathBase + chapter.id : sceneLockPath);
        }
    }

    private void IndexSlots(Transform root)
    {
        shipSlots.Clear();
        var names = Enumerable.Range(1, SlotCount).Select(SlotName).ToHashSet(StringComparer.Ordinal);
        var queue = new Queue<Transform>([root]);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            if (names.Contains(current.GameObject.Name)) shipSlots.TryAdd(current.GameObject.Name, current);
            foreach (var child in current.Children) queue.Enqueue(child);
        }
        if (shipSlots.Count < SlotCount) Runtime.Log.Error($"the ship has {shipSlots.Count} of its {SlotCount} slots");
    }

    private Transform? Slot(Chapter chapter)
    {
        if (shipSlots.TryGetValue(chapter.ShipBlockPos, out var slot)) return slot;
        Runtime.Log.Error($"chapter {chapter.id} names the ship slot \"{chapter.ShipBlockPos}\", which the ship does not have");
        return null;
    }

    private static void PutInSlot(Transform slot, string path)
    {
        var piece = ResourceLoadTools.Instance.Load<GameObject>(path);
        if (piece == null)
        {
            Runtime.Log.Error($"the ship piece {path} is missing; its slot stays empty");
            return;
        }
        piece.Transform.SetParent(slot, worldPositionStays: false);
    }

    private void RememberCameraPlacement()
    {
        if (shipCamera == null) return;
        var t = shipCamera.Transform;
        _cameraPosition = t.Position;
        _cameraScale = t.LocalScale;
        _cameraRotation = t.Rotation;
        _cameraPlacementKnown = true;
    }

    private void ResetCamera()
    {
        // Shown before its placement was taken, the camera has not moved from it either.
        if (shipCamera == null || !_cameraPlacementKnown) return;
        var t = shipCamera.Transform;
        t.Position = _cameraPosition;
        t.LocalScale = _cameraScale;
        t.Rotation = _cameraRotation;
    }

    private void SetShown(bool shown)
    {
        ship?.SetActive(shown);
        shipCamera?.GameObject.SetActive(shown);
    }
}
