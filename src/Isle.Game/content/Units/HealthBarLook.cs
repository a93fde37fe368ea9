using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Battle;

namespace Isle.Game.Content.Units;

/// <summary>
/// The health bar above every unit: a dark back and an inset fill, both flat quads facing the
/// camera side of the bar (−Z). A monster's back carries teeth along its top edge, so the sides
/// differ in shape as well as in the fill's colour. The meshes and the back's material are shared
/// by every bar.
/// </summary>
internal sealed class HealthBarLook
{
    private const float Width = 1.3f;
    private const float Height = 0.24f;
    private const float Inset = 0.04f;

    /// <summary>The monster back's teeth: how many, how wide at their base and how far they rise over the bar.</summary>
    private const int Teeth = 3;
    private const float ToothWidth = 0.34f;
    private const float ToothHeight = 0.3f;

    private readonly Mesh _back = Back("unit/healthBar/back", teeth: 0);
    private readonly Mesh _toothedBack = Back("unit/healthBar/toothedBack", Teeth);
    private readonly Mesh _fill = Quad("unit/healthBar/fill", 0, Width - 2 * Inset, Height - 2 * Inset);
    private readonly Material _backMaterial = new("unit/healthBar/back", Color.FromHex("#1C1F26")) { Unlit = true };

    /// <summary>Adds a full bar of the player's colour under <paramref name="unit"/>, at <paramref name="height"/>.</summary>
    public UnitHealthBar AddTo(Transform unit, float height)
    {
        var bar = new GameObject("HpBar");
        bar.Transform.SetParent(unit, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(0, height, 0);
        var back = Renderer(bar.Transform, "Back", _back, _backMaterial, Vector3.Zero);
        var fill = Renderer(bar.Transform, "Fill", _fill, HealthBarMaterials.Instance.Fill(SettingCtl.DefaultPlayerArmyHpSliderColor),
            new Vector3(-Width / 2 + Inset, 0, -0.01f));
        var widget = bar.AddComponent<UnitHealthBar>();
        widget.back = back;
        widget.plainBack = _back;
        widget.toothedBack = _toothedBack;
        widget.fill = fill;
        return widget;
    }

    private static MeshRenderer Renderer(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>The bar's back, centred on the origin, with <paramref name="teeth"/> triangles spread along its top edge.</summary>
    private static Mesh Back(string name, int teeth)
    {
        var builder = new MeshBuilder();
        AddQuad(builder, -Width / 2, Width / 2, Height);
        var top = Height / 2;
        for (var k = 0; k < teeth; k++)
        {
            var x = (k - (teeth - 1) / 2f) * (Width - ToothWidth) / Math.Max(1, teeth - 1);
            builder.AddTriangle(new Vector3(x + ToothWidth / 2, top, 0), new Vector3(x - ToothWidth / 2, top, 0), new Vector3(x, top + ToothHeight, 0), Color.White);
        }
        return builder.Build(name);
    }

    /// <summary>A quad from x = <paramref name="left"/> to <paramref name="right"/>, centred on y = 0, facing −Z.</summary>
    private static Mesh Quad(string name, float left, float right, float height)
    {
        var builder = new MeshBuilder();
        AddQuad(builder, left, right, height);
        return builder.Build(name);
    }

    private static void AddQuad(MeshBuilder builder, float left, float right, float height)
    {
        var h = height / 2;
        builder.AddQuad(new Vector3(right, -h, 0), new Vector3(left, -h, 0), new Vector3(left, h, 0), new Vector3(right, h, 0), Color.White);
    }
}
