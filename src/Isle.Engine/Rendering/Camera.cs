using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Rendering;

/// <summary>A perspective camera looking along its transform's forward (+Z).</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Active = new();

    /// <summary>Vertical field of view in degrees, as seen through a window of <see cref="NarrowestAspect"/> or wider.</summary>
    public float FieldOfView { get; set; } = 45f;

    /// <summary>
    /// The narrowest width ÷ height at which <see cref="FieldOfView"/> holds; a narrower (taller)
    /// window keeps the width seen at this shape and sees more above and below instead. 0: none.
    /// </summary>
    public float NarrowestAspect { get; set; }

    /// <summary>The vertical field of view (degrees) through a window of <paramref name="aspect"/> (width ÷ height).</summary>
    public float VerticalFieldOfView(float aspect)
    {
        if (aspect <= 0 || aspect >= NarrowestAspect) return FieldOfView;
        var halfTan = MathF.Tan(FieldOfView * MathF.PI / 360f) * NarrowestAspect / aspect;
        return MathF.Atan(halfTan) * 360f / MathF.PI;
    }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color Background { get; set; } = Color.FromHex("#2E86C1");

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Active.RemoveAll(c => c.IsDestroyed);
            foreach (var c in Active)
                if (c.IsActiveAndEnabled && c.GameObject.Tag == MainCameraTag) return c;
            foreach (var c in Active)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public Matrix4x4 ViewMatrix
    {
        get
        {
            return RenderSpace.View(Transform.Position, Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(VerticalFieldOfView(aspect) * MathF.PI / 180f, aspect, NearClip, FarClip);

    /// <summary>Projects a world point to window pixels (origin top left); Z is the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix((float)screenWidth / screenHeight));
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(float.NaN);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1) / 2 * screenWidth, (1 - ndc.Y) / 2 * screenHeight, clip.W);
    }

    /// <summary>The ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel, int screenWidth, int screenHeight)
    {
        var ndc = new Vector2(pixel.X / screenWidth * 2 - 1, 1 - pixel.Y / screenHeight * 2);
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix((float)screenWidth / screenHeight), out var inverse);
        var near = Vector4.Transform(new Vector4(ndc, 0, 1), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable() => Active.Remove(this);
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
