using System.Numerics;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Content.Stage;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Content.Ship;

/// <summary>
/// Registers the ship's templates: the ship with its nine slots, one island piece per chapter that
/// has stages ("prefab/ship/00" + the chapter id), the padlock, and the short opening.
/// </summary>
internal static class ShipTemplates
{
    /// <summary>Where the nine slots sit on the deck (ship space, bow along +z): three rows of three.</summary>
    private static readonly Vector3[] SlotPlaces =
    [
        new(-1.3f, 0.2f, 4.4f), new(0, 0.2f, 4.4f), new(1.3f, 0.2f, 4.4f),
        new(-1.3f, 0.2f, 1.1f), new(0, 0.2f, 1.1f), new(1.3f, 0.2f, 1.1f),
        new(-1.3f, 1.0f, -4.2f), new(0, 1.0f, -4.2f), new(1.3f, 1.0f, -4.2f),
    ];

    /// <summary>The land colours of the chapter pieces, by chapter id (repeating for later chapters).</summary>
    private static readonly Color[] PieceColors =
    [
        Color.FromHex("#7BC96F"), Color.FromHex("#4FC3C9"), Color.FromHex("#E4683A"), Color.FromHex("#BFE6F5"), Color.FromHex("#B58BE0"),
    ];

    private const float OpenShowLength = 1.2f;

    public static void Register()
    {
        var resources = Runtime.Resources;
        resources.RegisterTemplate(ShipCtl.shipPath, BuildShip);
        resources.RegisterTemplate(ShipCtl.sceneLockPath, () => Single("SceneLock", ShipMeshes.Lock(), "ship/lock"));
        resources.RegisterTemplate(ShipCtl.shipOpenShowPath, BuildOpenShow);
        foreach (var chapterID in StageMgr.Instance.levelplanItems.Select(s => s.Chapter).Distinct())
        {
            var color = PieceColors[Math.Abs(chapterID) % PieceColors.Length];
            var name = "00" + chapterID;
            resources.RegisterTemplate(ShipCtl.shipBlockPathBase + chapterID, () => Single(name, ShipMeshes.Piece(color, name), "ship/piece"));
        }
    }

    private static GameObject BuildShip()
    {
        var root = new GameObject("ship");
        StageParts.Model(root.Transform, "Hull", ShipMeshes.Ship(), new Material("ship/ship", Color.White));
        for (var n = 1; n <= ShipCtl.SlotCount; n++) StageParts.Child(root.Transform, ShipCtl.SlotName(n), SlotPlaces[n - 1]);
        return root;
    }

    private static GameObject Single(string name, Mesh mesh, string material)
    {
        var root = new GameObject(name);
        StageParts.Model(root.Transform, "Model", mesh, new Material(material, Color.White));
        return root;
    }

    /// <summary>A golden burst that grows over the ship, spins and fades away into nothing.</summary>
    private static GameObject BuildOpenShow()
    {
        var root = new GameObject("shipOpenShow");
        StageParts.Model(root.Transform, "Sparkle", ShipMeshes.Sparkle(), new Material("ship/sparkle", Color.White), new Vector3(0, 4, 0));
        var clip = new AnimationClip("ship/openShow", OpenShowLength, loop: false)
            .AddScale("Sparkle", KeyInterpolation.Smooth, (0, Vector3.Zero), (OpenShowLength * 0.4f, new Vector3(3)), (OpenShowLength, Vector3.Zero))
            .AddRotation("Sparkle", KeyInterpolation.Linear, (0, Vector3.Zero), (OpenShowLength, new Vector3(0, 0, 360)));
        var controller = new AnimatorController("ship/openShow");
        controller.AddState("Show", clip);
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }
}
