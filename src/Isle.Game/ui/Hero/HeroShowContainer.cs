using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The stand of the hero detail window: it holds one hero model, which turns slowly while it is shown.
/// </summary>
public sealed class HeroShowContainer : Behaviour
{
    /// <summary>Degrees the model turns in a second.</summary>
    public const float TurnSpeed = 30f;

    private static HeroShowContainer? _instance;

    public static HeroShowContainer? Instance => _instance is { IsAlive: true } stand ? stand : null;

    /// <summary>The model on show; null when the stand is empty.</summary>
    public GameObject? Model { get; private set; }

    /// <summary>Puts the model at <paramref name="path"/> on the stand in place of what was there, facing the player.</summary>
    public void ShowHero(string path)
    {
        HideHero();
        if (ResourceLoadTools.Instance.Load<GameObject>(path) is not { } model) return;
        model.Transform.SetParent(Transform, worldPositionStays: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        Model = model;
    }

    /// <summary>Removes every model from the stand.</summary>
    public void HideHero()
    {
        foreach (var child in Transform.Children.ToList())
        {
            child.SetParent(null, worldPositionStays: false);
            GameObject.Destroy(child.GameObject);
        }
        Model = null;
    }

    protected override void Awake() => _instance = this;

    protected override void Update()
    {
        if (Model == null) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnSpeed * MathF.PI / 180f * Runtime.Time.UnscaledDeltaTime);
        Model.Transform.LocalRotation = Quaternion.Normalize(Model.Transform.LocalRotation * turn);
    }
}
