/*
 * Fills the window with a complete demo scene in one call and hands back the panel's button. Build
 * sets up the camera, light and sea, registers the island content, creates the islands, stands
 * figures on two of them and lays out the message panel last. The islands' records carry the data
 * from one step to the next: figures take their parent object and cell positions from them. The
 * class keeps no state, so a second call would add a second set of objects.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content.Island;

namespace Isle.Game.Content;

/// <summary>
/// The window's stand-in scene until the stage exists: the sea, one island of each kind built
/// from island grids, a few unit figures and a message panel with a button.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Tells the player that there are not enough attempts left and to come back tomorrow.
    /// </summary>
    public const string MessageText = "剩余次数不足，明天再来哦！";

    /// <summary>Builds the scene and returns its button, so the host can react to clicks.</summary>
    public static Button Build()
    {
        BuildCamera();
        BuildLight();
        Spawn("Sea", DemoMeshes.Sea(160f, 32), new Material("demo/sea", Color.White), Vector3.Zero, null);
        // Registration comes before DemoIslands.Build, which starts creating the islands; keep
        // this order.
        IslandContent.Register();
        BuildFigures(DemoIslands.Build());
        return BuildPanel();
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = Color.FromHex("#9ED8F0");
        go.Transform.Position = new Vector3(0, 34f, -30f);
        // From 34 up and 30 back, this aims the view about 47 degrees downward, at a point between
        // the two rows of islands.
        go.Transform.LookAt(new Vector3(0, 0, 1.5f));
    }

    private static void BuildLight()
    {
        var go = new GameObject("Sun");
        var light = go.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Ambient = new Color(0.42f, 0.46f, 0.55f);
        // The object is not moved first, so the point looked at serves as the light's direction:
        // mostly down, leaning toward +x and +z.
        go.Transform.LookAt(new Vector3(0.45f, -1f, 0.35f));
    }

    /// <summary>Blue figures on the player's island (the third), red ones on the enemy block (the fourth).</summary>
    private static void BuildFigures(IReadOnlyList<DemoIslands.Placed> islands)
    {
        // The two meshes and the skin material are made once and shared by the figures; only the
        // body's material differs between sides.
        var body = DemoMeshes.FigureBody();
        var head = DemoMeshes.FigureHead();
        var skin = new Material("demo/skin", Color.White);
        var player = new Material("demo/player", Color.FromHex("#3A7BF2"));
        var enemy = new Material("demo/enemy", Color.FromHex("#E2412F"));
        (int Island, int Row, int Column, Material Side)[] figures =
        [
            (2, 1, 1, player), (2, 1, 2, player), (2, 2, 0, player), (2, 2, 2, player),
            (3, 0, 0, enemy), (3, 0, 2, enemy), (3, 2, 1, enemy),
        ];
        // Island is an index into the list from DemoIslands.Build, so reordering its layout moves
        // the figures. Row and column should name a '#' cell, or the figure stands over open
        // water.
        foreach (var (index, row, column, side) in figures)
        {
            var island = islands[index];
            var figure = new GameObject("Figure");
            figure.Transform.SetParent(island.Island.islandObj.Transform);
            // The position is computed from the grid and not from tile objects, so it is valid
            // even though the tiles arrive over later frames.
            figure.Transform.Position = island.CellTop(row, column);
            figure.Transform.LocalScale = new Vector3(1.6f);
            // LookAt takes a point, not a direction, so the offset is added to the position, which
            // must already be set. The two sides face opposite diagonals.
            figure.Transform.LookAt(figure.Transform.Position + (side == player ? new Vector3(1, 0, 1) : new Vector3(-1, 0, -1)));
            // Body and head sit at the figure's own origin and take on its scale of 1.6 and its
            // facing.
            Spawn("Body", body, side, Vector3.Zero, figure.Transform, local: true);
            Spawn("Head", head, skin, Vector3.Zero, figure.Transform, local: true);
        }
    }

    /// <summary>A message panel near the bottom of the canvas with an OK button under its text.</summary>
    private static Button BuildPanel()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();

        var panel = UiObject("img_MessagePanel", canvas.Transform);
        RectTransform.Of(panel).Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(900, 380));
        Panel(panel, Color.FromHex("#FFF8E7F0"), 48, Color.FromHex("#C98B3A"));

        var message = UiObject("txt_Message", panel.Transform);
        // Measured down from the panel's top edge, the message covers 30 to 170 and the button
        // below it 200 to 330, which leaves 50 of the panel's 380 free.
        RectTransform.Of(message).Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(840, 140));
        Label(message, MessageText, 56, Color.FromHex("#4A3420"));

        var ok = UiObject("btn_OK", panel.Transform);
        RectTransform.Of(ok).Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(360, 130));
        Panel(ok, Color.FromHex("#F5A623"), 64, Color.FromHex("#B86E00"));
        var button = ok.AddComponent<Button>();

        var caption = UiObject("txt_OK", ok.Transform);
        // The caption takes its size from the button, so resizing the button needs no change here.
        RectTransform.Of(caption).StretchToParent();
        Label(caption, "确定", 60, Color.White);
        return button;
    }

    private static GameObject UiObject(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        // The result is dropped here; callers fetch the rect again through RectTransform.Of to lay
        // the object out.
        RectTransform.Of(go);
        return go;
    }

    private static void Panel(GameObject go, Color color, float cornerRadius, Color outline)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        var border = go.AddComponent<Outline>();
        border.Color = outline;
    }

    private static void Label(GameObject go, string value, float fontSize, Color color)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
    }

    /// <summary>
    /// With local set, position is an offset from the parent and the parent's scale and rotation
    /// apply. Otherwise it is a world position, as for the sea, which has no parent.
    /// </summary>
    private static void Spawn(string name, Mesh mesh, Material material, Vector3 position, Transform? parent, bool local = false)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: !local);
        if (local) go.Transform.LocalPosition = position;
        else go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
