using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Battle;

/// <summary>
/// The bar above a unit: a dark back and a coloured fill that shrinks towards its left end as hit
/// points fall. While shown it faces the main camera every frame (<see cref="HealthBarFacing"/>),
/// so it reads the same whichever way the unit walks. The template sets the fill renderer; the
/// fill's mesh starts at its local origin and runs along +X, so scaling X shortens it from the right.
/// The back takes one of two outlines, plain or toothed, so that the sides differ in shape and not
/// only in colour; both meshes are shared by every bar.
/// </summary>
public sealed class UnitHealthBar : Component
{
    public MeshRenderer? fill;
    public MeshRenderer? back;
    public Mesh? plainBack;
    public Mesh? toothedBack;

    private float _percent = 100f;
    private Color _color = Color.White;
    private HealthBarFacing? _facing;

    /// <summary>Where the facing pass keeps this bar; −1 while it is not in the pass.</summary>
    internal int FacingSlot = -1;

    /// <summary>The filled part, 0 to 100.</summary>
    public float Percent => _percent;

    /// <summary>The fill's colour; bars of one colour share one material.</summary>
    public Color BarColor
    {
        get => _color;
        set
        {
            _color = value;
            if (fill != null) fill.Material = HealthBarMaterials.Instance.Fill(value);
        }
    }

    /// <summary>Whether the back shows its toothed outline (the monsters' bars).</summary>
    public bool IsToothed
    {
        get => back != null && back.Mesh == toothedBack;
        set
        {
            if (back != null && (value ? toothedBack : plainBack) is { } mesh) back.Mesh = mesh;
        }
    }

    /// <summary>Shows <paramref name="percent"/> of the bar filled; values outside 0 to 100 (or not a number) show as the nearest end.</summary>
    public void SetPercent(float percent)
    {
        _percent = float.IsNaN(percent) ? 0f : Math.Clamp(percent, 0f, 100f);
        if (fill == null) return;
        var scale = fill.Transform.LocalScale;
        fill.Transform.LocalScale = scale with { X = _percent / 100f };
    }

    /// <summary>Turns the bar to the main camera's orientation now; nothing without a camera.</summary>
    public void FaceMainCamera()
    {
        var camera = Camera.Main;
        if (camera != null) Face(camera.Transform.Rotation);
    }

    /// <summary>Turns the bar so that its world orientation is <paramref name="facing"/>.</summary>
    internal void Face(Quaternion facing)
    {
        var parent = Transform.Parent;
        var local = parent == null ? facing : Quaternion.Inverse(parent.Rotation) * facing;
        // Only a real change is written, so resting units do not mark their transforms dirty.
        if (MathF.Abs(Quaternion.Dot(local, Transform.LocalRotation)) < 0.99999f) Transform.LocalRotation = local;
    }

    protected override void Awake()
    {
        _facing = HealthBarFacing.Instance;
        _facing.Add(this);
    }

    protected override void OnDestroy()
    {
        if (_facing is { IsAlive: true }) _facing.Remove(this);
        _facing = null;
    }
}
