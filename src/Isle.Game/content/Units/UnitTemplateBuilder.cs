using System.Numerics;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Navigation;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Content.Units;

/// <summary>
/// Puts a unit template together: the controller and state machine on the root with its path agent and body
/// collider, the animated figure under "Model" scaled by the model's volume, the health bar, the
/// point where shots land and the (switched off) navigation obstacle.
/// </summary>
internal sealed class UnitTemplateBuilder(UnitMaterials materials, HealthBarLook bar)
{
    /// <summary>
    /// How much larger than its body the figure is drawn, so that a unit reads clearly from the
    /// stage camera; its collider, path agent and obstacle keep the body's size, so fights play the same.
    /// </summary>
    public const float FigureScale = 1.4f;

    public GameObject Build(UnitModel model)
    {
        var volume = VolumeOf(model.PrefabPath);
        var look = volume * FigureScale;
        var body = model.Body();
        var root = new GameObject(model.Name) { Layer = LayerMgr.Instance.Player };
        var controller = root.AttachComponent(model.Controller());
        root.AddComponent<SoldierFSM>().soldierAttackAudio = model.AttackSound;

        var figure = new GameObject("Model");
        figure.Transform.SetParent(root.Transform, worldPositionStays: false);
        figure.Transform.LocalScale = new Vector3(look);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = body.Animator;
        figure.AttachComponent(new AnimationEvent { soldierController = controller });
        if (controller is HeroControllerBase)
            figure.AttachComponent(new AnimatorEvent { stateName = UnitAnimation.Skill, eventKey = EventKey.HeroSkillFinished });

        var parts = FigureAssembly.BuildParts(figure.Transform, body, materials);
        foreach (var path in body.SideRenderers) controller.renderers.Add(parts[path].GameObject.GetComponent<MeshRenderer>()!);
        controller.solderAnimator = animator;
        controller.attackEffect = parts[body.MuzzlePath];
        controller.hitEffect = Point(root.Transform, "HitPoint", new Vector3(0, body.HitHeight * look, 0));
        controller.BulletName = model.BulletName;
        controller.healthBar = bar.AddTo(root.Transform, body.Height * look + 0.35f);
        controller.DieEffectPrefab = Runtime.Resources.Load<GameObject>(UnitEffects.DiePath);
        if (controller is HeroControllerBase) controller.SkillEffectPrefab = Runtime.Resources.Load<GameObject>(UnitEffects.SkillPath);

        var agent = root.AddComponent<NavAgent>();
        agent.Radius = body.Radius * volume;
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, body.Height * volume / 2, 0);
        collider.Size = new Vector3(body.Radius * 2 * volume, body.Height * volume, body.Radius * 2 * volume);
        controller.soldierController = collider;
        controller.AStarDyanmic = Obstacle(root.Transform, body.Radius * 2 * volume);
        return root;
    }

    private static Transform Point(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    /// <summary>The unit's navigation obstacle: present on every unit, but units keep it switched off.</summary>
    private static Transform Obstacle(Transform parent, float size)
    {
        var go = new GameObject("AStarDyanmic");
        go.Transform.SetParent(parent, worldPositionStays: false);
        var obstacle = go.AddComponent<NavObstacle>();
        obstacle.Center = new Vector3(0, 0.5f, 0);
        obstacle.Size = new Vector3(size, 1f, size);
        go.SetActive(false);
        return go.Transform;
    }

    /// <summary>The model's size factor from the game-item table; 1 when no item names the model.</summary>
    private static float VolumeOf(string prefabPath)
    {
        foreach (var item in GameItemTools.Instance.gameItems)
            if (item.prefabPath == prefabPath && item.volume > 0) return item.volume;
        return 1f;
    }
}
