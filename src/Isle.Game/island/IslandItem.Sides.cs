using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Island;

public sealed partial class IslandItem
{
    public const string dropDownEffectPath = "prefab/Effect/dropDownEffect";
    public const string completeEffectPath = "prefab/Effect/completeEffect";

    /// <summary>Each side wall stands or not.</summary>
    public void ChangeCollider(bool top, bool bottom, bool left, bool right)
    {
        if (Top != null) Top.Enabled = top;
        if (Bottom != null) Bottom.Enabled = bottom;
        if (Left != null) Left.Enabled = left;
        if (Right != null) Right.Enabled = right;
    }

    /// <summary>Puts the centre on the ground layer and the walls on the wall layer, or all five on the pick layer.</summary>
    public void ChangeLayers(bool isGround)
    {
        var layers = LayerMgr.Instance;
        if (Center != null) Center.GameObject.Layer = isGround ? layers.Ground : layers.Island;
        foreach (var wall in new[] { Top, Bottom, Left, Right })
            if (wall != null) wall.GameObject.Layer = isGround ? layers.WallMargin : layers.Island;
    }

    public void OpenDynamicFinder() => SetObstacles(true);

    public void CloseDynamicFinder() => SetObstacles(false);

    public void OpenGround()
    {
        if (Bottom != null) Bottom.Enabled = true;
    }

    public void CloseGround()
    {
        if (Bottom != null) Bottom.Enabled = false;
    }

    public void ShowWave(bool show) => WaveTransform?.GameObject.SetActive(show);

    public void CreateDropDownEffect(bool top, bool bottom, bool left, bool right) =>
        CreateItemEffect(dropDownEffectPath, left, top, right, bottom);

    public void ShowPerfectEffect(bool left, bool top, bool right, bool bottom) =>
        CreateItemEffect(completeEffectPath, left, top, right, bottom);

    /// <summary>
    /// One effect along each flagged side, in the order top, bottom, left, right. The effect template
    /// runs along the bottom side; it is turned to face its side, then left in the scene's effect
    /// holder where it was, at height 0, so it plays out even if the island moves on.
    /// </summary>
    private void CreateItemEffect(string effectPath, bool left, bool top, bool right, bool bottom)
    {
        (bool Flagged, float Yaw)[] sides = [(top, 180), (bottom, 0), (left, 90), (right, -90)];
        foreach (var (flagged, yaw) in sides)
        {
            if (!flagged) continue;
            var effect = ResourceLoadTools.Instance.Load<GameObject>(effectPath);
            if (effect == null)
            {
                Runtime.Log.Error($"island effect {effectPath} is missing");
                return;
            }
            effect.Transform.SetParent(Transform, worldPositionStays: false);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = Vector3.One;
            effect.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            effect.Transform.SetParent(IslandStageLink.Instance.Stage.EffectContainer, worldPositionStays: true);
            effect.Transform.Position = effect.Transform.Position with { Y = 0 };
        }
    }

    private void SetObstacles(bool enabled)
    {
        foreach (var obstacle in obstacles)
            if (obstacle.IsAlive) obstacle.Enabled = enabled;
    }
}
