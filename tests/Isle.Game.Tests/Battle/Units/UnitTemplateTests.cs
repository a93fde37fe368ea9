/*
 * Checks the templates from which units are loaded: their parts and wiring, triangle count, scale,
 * sharing between clones, collider layer and health bar. ModelNames drives the tests that run for
 * each model, and a separate test compares it with the game item table. Most tests load a unit
 * with Still and inspect it at once; the health bar and the appear effect need frames to run
 * first.
 */
using System.Numerics;
using Isle.Engine.Navigation;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.Units;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Battle.Units;

/// <summary>Every unit model the tables name has a complete, light template.</summary>
public sealed class UnitTemplateTests : UnitTestBase
{
    /// <summary>
    /// Kept by hand. A new model in the game item table must be added here too, or the table test
    /// below fails and the template tests do not cover it.
    /// </summary>
    private static readonly string[] ModelNames =
    [
        "Soldier001", "Soldier002", "Soldier003", "Soldier004", "Soldier005", "Soldier006",
        "Hero001", "Hero002", "Hero003", "Hero004", "Hero005", "enemy001", "enemy002",
    ];

    public static TheoryData<string> Models => new(ModelNames);

    [Fact]
    public void Every_unit_model_of_the_game_item_table_is_among_them()
    {
        var named = GameItemTools.Instance.gameItems.Select(item => item.prefabPath).Where(path => path.StartsWith("prefab/person/", StringComparison.Ordinal));
        // The model is the last part of the path: "prefab/person/Soldier001/Soldier001" gives
        // "Soldier001". The check runs one way only, so a name in the list need not appear in the
        // table.
        Assert.All(named, path => Assert.Contains(path.Split('/')[^1], ModelNames));
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void The_template_carries_a_controller_of_its_model_with_every_part_it_needs(string model)
    {
        var unit = Still(model);

        Assert.Equal(model, unit.GetType().Name);
        Assert.NotNull(unit.GameObject.GetComponent<SoldierFSM>());
        // Compared by reference, because a field may be filled and still point at a component of
        // some other object.
        Assert.Same(unit.GameObject.GetComponent<NavAgent>(), unit.aiPath);
        Assert.Same(unit.GameObject.GetComponent<SoldierFSM>(), unit.soldierFSM);
        Assert.NotNull(unit.healthBar);
        Assert.NotNull(unit.solderAnimator);
        Assert.NotNull(unit.attackEffect);
        Assert.NotNull(unit.hitEffect);
        Assert.NotNull(unit.soldierController);
        Assert.NotNull(unit.AStarDyanmic?.GameObject.GetComponent<NavObstacle>());
        Assert.True(unit.attackEffect!.IsChildOf(unit.Transform) && unit.hitEffect!.IsChildOf(unit.Transform));
        // An empty bullet name is allowed; any other must be a registered one. The name is passed
        // as the message, so a failure shows which one was unknown.
        Assert.True(unit.BulletName.Length == 0 || UnitBulletNames.All.Contains(unit.BulletName), unit.BulletName);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void A_figure_stays_low_poly(string model)
    {
        var unit = Still(model).solderAnimator!.GameObject;
        // Counts from the animator's object downwards, so only meshes under the figure weigh in.
        // The lower bound of 40 catches a figure that is missing most of its parts, and heroes and
        // enemies may use 160 triangles where soldiers get 120.
        var triangles = unit.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.TriangleCount);

        Assert.InRange(triangles, 40, model.StartsWith("Soldier", StringComparison.Ordinal) ? 120 : 160);
    }

    [Theory]
    [InlineData("Soldier001", 1.0f)]
    [InlineData("Soldier002", 1.6f)]
    [InlineData("enemy002", 2.8f)]
    public void A_figure_is_drawn_at_the_volume_of_its_game_item_enlarged_for_the_stage_camera(string model, float volume)
    {
        var unit = Still(model);
        var drawn = unit.solderAnimator!.Transform.LocalScale;
        // The scale is the item's volume times FigureScale, so Soldier002 is drawn 1.6 times as
        // large as Soldier001.
        Assert.Equal(volume * UnitTemplateBuilder.FigureScale, drawn.X, 4);
        Assert.Equal(drawn.X, drawn.Y, 4);
    }

    [Fact]
    public void Clones_share_meshes_and_materials_but_not_parts()
    {
        var a = Still("Soldier001");
        var b = Still("Soldier001");

        // Renderer 1 is the one Soldier001 paints in its side's colour, so the repaint below is
        // visible on it. The repaint must swap the material on this clone's renderer; altering the
        // shared material would recolour the other clone too.
        Assert.NotSame(a.renderers[1], b.renderers[1]);
        Assert.Same(a.renderers[1].Mesh, b.renderers[1].Mesh);
        Assert.Same(a.renderers[1].Material, b.renderers[1].Material);
        a.ChangeSolderMaterial(Isle.Game.Island.IslandType.Enemy);
        Assert.NotSame(a.renderers[1].Material, b.renderers[1].Material);
    }

    [Fact]
    public void The_body_collider_is_on_the_player_layer_out_of_the_ground_and_walls()
    {
        var unit = Still("Soldier002");
        Assert.Equal(LayerMgr.Instance.Player, unit.soldierController!.Layer);
    }

    [Fact]
    public void The_health_bar_faces_the_main_camera_whichever_way_the_unit_turns()
    {
        // The camera has to exist, with its tag and direction, before the frame runs, since the
        // bar is turned during that frame.
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 20, -18);
        eye.Transform.LookAt(Vector3.Zero);
        var unit = Still("Soldier001");
        unit.Transform.LocalEulerAngles = new Vector3(0, 137, 0);

        StepFrame();

        var bar = unit.healthBar!.Transform;
        // The bar must share the camera's viewing direction rather than point at its position,
        // which keeps it parallel to the screen wherever the unit stands.
        Assert.True(Vector3.Distance(eye.Transform.Forward, bar.Forward) < 1e-3f, $"{bar.Forward} vs {eye.Transform.Forward}");
    }

    [Fact]
    public void The_appear_effect_plays_and_then_removes_itself()
    {
        var effect = ResourceLoadTools.Instance.Load<GameObject>("prefab/Effect/appearEffect")!;
        StepFrame();
        // Checked after a single frame, so the later disappearance cannot be passed by an effect
        // that had no particles at all.
        Assert.NotEmpty(effect.GetComponentsInChildren<Isle.Engine.Effects.ParticleEffect>());

        Step(1.5f);

        Assert.True(effect.IsDestroyed);
    }
}
