using System.Numerics;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.CameraRig;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.Ship;
using Isle.Game.Island;

namespace Isle.Game.Content.Stage;

/// <summary>
/// Builds the stage scene: sky and sun, the sea, the stage camera on its track with its
/// controller, the touch handler, and the stage's holder (<see cref="StageSceneCtl"/>) with its
/// containers, carrier, composition stage, boss island, opening points and block points. Everything
/// is built inactive and woken once its references are set, as a loaded scene would be.
/// </summary>
public static class StageScene
{
    /// <summary>Builds the scene in the live world (once per game) and returns its holder.</summary>
    public static StageSceneCtl Build()
    {
        StageContent.Register();
        var root = new GameObject("StageScene");
        root.SetActive(false);
        BuildLight(root.Transform);
        StageParts.Model(root.Transform, "Sea", StageMeshes.Sea(400f, 16), new Material("stage/sea", Color.White), new Vector3(0, StageLayout.SeaLevel, 0));
        var scene = BuildHolder(root.Transform);
        BuildCamera(root.Transform);
        BuildTouch(root.Transform);
        ShipScene.Build(root.Transform);
        root.SetActive(true);
        return scene;
    }

    private static void BuildLight(Transform parent)
    {
        var sun = StageParts.Child(parent, "Sun");
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Ambient = new Color(0.44f, 0.47f, 0.56f);
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.35f, -1f, -0.55f));
    }

    private static StageSceneCtl BuildHolder(Transform parent)
    {
        var holder = StageParts.Child(parent, "StageSceneCtl");
        var scene = holder.AddComponent<StageSceneCtl>();
        var t = holder.Transform;

        var islands = StageParts.Child(t, "SceneIslandContainer").Transform;
        scene.SceneIslandContainer = islands;
        scene.playerIslandContainer = StageParts.Child(islands, "PlayerIslandContainer").Transform;
        scene.targetIsland = StageParts.Child(islands, "TargetIsland").Transform;
        scene.TouchPosContainer = StageParts.Child(islands, "TouchPosContainer").Transform;
        var dock = StageParts.Child(islands, "BossIslandDock", StageLayout.BossIslandDock).Transform;
        var boss = StageParts.Child(dock, "BossIsland", StageLayout.BossIslandWait - StageLayout.BossIslandDock);
        scene.bossIsland = boss.AddComponent<BossIsland>();
        scene.blockIslandContainer = StageParts.Child(t, "BlockIslandContainer").Transform;

        scene.TouchIslandContainer = StageParts.Child(t, "TouchIslandContainer").Transform;
        var carrier = StageParts.Child(scene.TouchIslandContainer, "TouchMove");
        scene.TouchMove = carrier.Transform;
        scene.moveAnimator = carrier.AddComponent<Animator>();
        scene.moveAnimator.Controller = CarrierAnimation.Controller;
        carrier.AddComponent<TouchIslandUp>().dropState = CarrierAnimation.Down;

        var compose = StageParts.Child(t, "IslandCompose");
        scene.islandCompose = compose.AddComponent<IslandCompose>();
        scene.IslandComposeAnimator = compose.AddComponent<Animator>();
        scene.IslandComposeAnimator.Controller = ComposeAnimation.Controller;
        compose.AddComponent<AnimationEventRelay>();
        scene.composeIslandNew = StageParts.Child(compose.Transform, ComposeAnimation.NewHolder).Transform;
        scene.composeIslandOld = StageParts.Child(compose.Transform, ComposeAnimation.OldHolder).Transform;

        scene.CameraLowNormalPos = StageParts.Place(t, "CameraLowNormalPos", StageLayout.CameraLowNormal).Transform;
        scene.CameraLowSpecialPos = StageParts.Place(t, "CameraLowSpecialPos", StageLayout.CameraLowSpecial).Transform;
        scene.HelicopterContainer = StageParts.Child(t, "HelicopterContainer").Transform;
        scene.HelicopterStartPos = StageParts.Place(t, "HelicopterStartPos", StageLayout.HelicopterStart).Transform;
        // The helicopter flies nose first towards its hovering place.
        scene.HelicopterStartPos.LookAt(StageLayout.HelicopterEnd with { Y = StageLayout.HelicopterStart.Y });
        scene.HelicopterEndPos = StageParts.Place(t, "HelicopterEndPos", StageLayout.HelicopterEnd).Transform;
        scene.ParachuteContainer = StageParts.Child(t, "ParachuteContainer").Transform;
        scene.ParachuteStartPos = StageParts.Place(t, "ParachuteStartPos", StageLayout.ParachuteStart).Transform;

        var points = StageParts.Child(t, "AppearPoints").Transform;
        foreach (var (name, position) in StageLayout.AppearPoints()) StageParts.Place(points, name, position);
        return scene;
    }

    /// <summary>
    /// The touch handler, its drag speed set so that a held block follows the finger across the
    /// screen (on large stages, seen wider, it trails the finger a little).
    /// </summary>
    private static void BuildTouch(Transform parent)
    {
        var touch = StageParts.Child(parent, "TouchCtl").AddComponent<TouchCtl>();
        touch.moveSpeed = StageCameraTrack.PuzzleViewGroundWidth(StageCameraTrack.FieldOfView) / TouchCtl.ReferenceScreenWidth;
    }

    private static void BuildCamera(Transform parent)
    {
        var cameraObject = StageParts.Child(parent, "Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = Color.FromHex("#9ED8F0");
        camera.FarClip = 800f;
        // Taller phones see the stage as wide as a 9:16 one does, with more sea above and below.
        camera.NarrowestAspect = 9f / 16f;

        var track = StageParts.Child(parent, "CameraTrack").AddComponent<CameraTrack>();
        StageCameraTrack.Fill(track);

        var rig = StageParts.Child(parent, "StageCamera");
        var dolly = rig.AddComponent<CameraDolly>();
        dolly.Camera = camera;
        dolly.Track = track;
        dolly.AimPoint = StageCameraTrack.Aim;
        dolly.FieldOfView = StageCameraTrack.FieldOfView;
        dolly.TrackPosition = StageCameraTrack.StartPosition;
        dolly.Apply();

        var cameraCtl = rig.AddComponent<CameraCtl>();
        cameraCtl.virtualCamera = dolly;
        cameraCtl.startCameraPos = StageCameraTrack.StartPosition;
        cameraCtl.pazzleCamPos = StageCameraTrack.HeldBlockOffset;
        cameraCtl.hitTOOy = 1f;
        cameraCtl.hitTOOyTime = 1f;
    }
}
