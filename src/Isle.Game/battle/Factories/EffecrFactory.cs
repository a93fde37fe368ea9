using System.Numerics;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Shows effects: the appearance of a unit in the world, and two interface effects, the flourish
/// of a hero's level-up and the burst of something newly unlocked.
/// </summary>
public sealed class EffecrFactory : SingletonBase<EffecrFactory>
{
    public const string LevelUpPath = "prefab/UI/MainUI/LevelUp";

    /// <summary>The level-up effect's word ("升级"), a text the screens may reword.</summary>
    public const string LevelUpTitle = "Title";

    public const string UnlockPath = "prefab/Effect/UnlockEffect";

    /// <summary>The level-up effect's animator trigger that plays the flourish.</summary>
    public const string LevelUpTrigger = "LevelUp";

    /// <summary>Where the template of each unit effect is loaded from.</summary>
    public readonly Dictionary<SoldierEffect, string> SoldierEffectPrefabPaths = new();

    protected override void Init() => SoldierEffectPrefabPaths[SoldierEffect.Resurrection] = "prefab/Effect/appearEffect";

    /// <summary>Plays the effect of <paramref name="type"/> under <paramref name="container"/> at a world position, sized by the unit's volume, with the recruit sound.</summary>
    public void CreateSoldierEffect(SoldierEffect type, Transform? container, Vector3 pos, float volume)
    {
        if (!SoldierEffectPrefabPaths.TryGetValue(type, out var path))
        {
            Runtime.Log.Error("没有配置对应路径");
            return;
        }
        if (ResourceLoadTools.Instance.Load<GameObject>(path) is not { } effect) return;
        effect.Transform.SetParent(container, worldPositionStays: false);
        effect.Transform.Position = pos;
        effect.Transform.LocalScale = new Vector3(volume);
        AudioMgr.Instance.PlaySE(SE.CreateSoldier);
    }

    /// <summary>Puts the level-up effect on a hero screen's <paramref name="container"/>; it plays its flourish only for a real level-up.</summary>
    public GameObject? CreateHeroLevelUpEffect(bool isLevelUp, Transform container)
    {
        if (LoadUiEffect(LevelUpPath, container, Vector2.Zero) is not { } effect) return null;
        if (isLevelUp) effect.GetComponent<Animator>()?.SetTrigger(LevelUpTrigger);
        return effect;
    }

    /// <summary>Puts the unlock burst on <paramref name="container"/> at an anchored position.</summary>
    public GameObject? ShowCommonUnlockEffect(Vector2 pos, Transform container) => LoadUiEffect(UnlockPath, container, pos);

    private static GameObject? LoadUiEffect(string path, Transform container, Vector2 anchoredPosition)
    {
        if (ResourceLoadTools.Instance.Load<GameObject>(path) is not { } effect) return null;
        effect.Transform.SetParent(container, worldPositionStays: false);
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.LocalRotation = Quaternion.Identity;
        RectTransform.Of(effect).AnchoredPosition = anchoredPosition;
        return effect;
    }
}
