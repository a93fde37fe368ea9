using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Battle;

public partial class SolderControllerBase
{
    /// <summary>Stands still: the live effects go, the stand effect starts.</summary>
    public virtual void Stand()
    {
        DestroyEffect();
        StandEffect = StartEffect(StandEffectPrefab);
        solderAnimator?.SetBool(UnitAnimation.Run, false);
    }

    /// <summary>A short gesture while standing; nothing once the unit is counted dead.</summary>
    public virtual void Idle()
    {
        if (isDie) return;
        DestroyEffect();
        IdleEffect = StartEffect(IdleEffectPrefab);
        solderAnimator?.SetTrigger(UnitAnimation.IdleTrigger);
    }

    public virtual void Run()
    {
        if (isDie) return;
        DestroyEffect();
        RunEffect = StartEffect(RunEffectPrefab);
        solderAnimator?.SetBool(UnitAnimation.Run, true);
    }

    /// <summary>One strike's animation; its hook raises "SoldierAttack" when a projectile should leave.</summary>
    public virtual void Attack()
    {
        if (isDie) return;
        try
        {
            DestroyEffect();
            AttackEffect = StartEffect(AttackEffectPrefab);
            solderAnimator?.SetBool(UnitAnimation.Run, false);
            solderAnimator?.SetTrigger(UnitAnimation.AttackTrigger);
        }
        catch (Exception e)
        {
            Runtime.Log.Error("攻击错误" + e);
        }
    }

    /// <summary>Releases a skill: its effect stays where it was released, under the unit's parent.</summary>
    public virtual void Skill()
    {
        if (isDie) return;
        DestroyEffect();
        SkillEffect = StartEffect(SkillEffectPrefab);
        if (SkillEffect != null && Transform.Parent != null) SkillEffect.Transform.SetParent(Transform.Parent);
        solderAnimator?.SetTrigger(UnitAnimation.SkillTrigger);
        solderAnimator?.SetBool(UnitAnimation.Run, false);
    }

    /// <summary>Falls: no longer a target, no body, no obstacle; nothing once the unit is counted dead.</summary>
    public virtual void Die()
    {
        if (isDie) return;
        isCanAttack = false;
        DestroyEffect();
        DieEffect = StartEffect(DieEffectPrefab);
        solderAnimator?.SetTrigger(UnitAnimation.DieTrigger);
        SwitchObstacleOff();
        if (soldierController != null) soldierController.Enabled = false;
    }

    /// <summary>
    /// Removes the live pose effects, but leaves an effect that removes itself to finish on its own.
    /// The attack effect is never removed here.
    /// </summary>
    public void DestroyEffect()
    {
        StandEffect = Removed(StandEffect);
        IdleEffect = Removed(IdleEffect);
        RunEffect = Removed(RunEffect);
        SkillEffect = Removed(SkillEffect);
        DieEffect = Removed(DieEffect);
    }

    private static GameObject? Removed(GameObject? effect)
    {
        if (effect is { IsAlive: true } && effect.GetComponent<DestorySelf>() == null) GameObject.Destroy(effect);
        return null;
    }

    private GameObject? StartEffect(GameObject? prefab) => prefab == null ? null : GameObject.Instantiate(prefab, Transform);
}
