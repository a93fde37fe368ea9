using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Navigation;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Battle;

/// <summary>
/// The controller of every fighting figure: the combat values copied from its table record, and
/// the poses the unit's state machine asks for (stand, idle, run, attack, skill, die). The unit
/// template sets the renderers, animator, effect templates and muzzle and hit points; the path
/// agent, the state machine and the health bar are found on the unit when it awakes.
/// Subclasses only choose which renderers show the side's colour.
/// </summary>
public partial class SolderControllerBase : Behaviour, IIslandUnit
{
    /// <summary>Run-time id given by the fight registry.</summary>
    public int uid { get; set; }

    public SoldierType armType { get; set; }

    public UnitHealthBar? healthBar;

    /// <summary>The renderers whose material shows the side (which of them, the subclass decides).</summary>
    public List<MeshRenderer> renderers = new();

    public Animator? solderAnimator;

    public GameObject? StandEffectPrefab;
    public GameObject? IdleEffectPrefab;
    public GameObject? RunEffectPrefab;
    public GameObject? AttackEffectPrefab;
    public GameObject? SkillEffectPrefab;
    public GameObject? DieEffectPrefab;

    public GameObject? StandEffect;
    public GameObject? IdleEffect;
    public GameObject? RunEffect;
    public GameObject? AttackEffect;
    public GameObject? SkillEffect;
    public GameObject? DieEffect;

    /// <summary>A hero skill is being released.</summary>
    public bool isSkill;

    /// <summary>The stage flow has counted the unit as dead.</summary>
    public bool isDie;

    /// <summary>Alive for targeting: enemies may pick it and it may strike.</summary>
    public bool isCanAttack = true;

    /// <summary>Muzzle point where this unit's projectiles start.</summary>
    public Transform? attackEffect;

    /// <summary>Where projectiles aimed at this unit land.</summary>
    public Transform? hitEffect;

    /// <summary>The projectile this unit fires; empty for a unit that strikes at once.</summary>
    public string BulletName = "";

    public NavAgent? aiPath;

    /// <summary>The local position the unit returns to.</summary>
    public Vector3 initPos { get; set; }

    /// <summary>The player's side (true) or the enemy's.</summary>
    public bool isSoldier;

    /// <summary>The army, monster or hero id of the record the unit was made from.</summary>
    public int ID { get; set; }

    private float hp;

    public float maxHp;

    public float AttackValue;
    public float DefenseValue;

    /// <summary>Seconds between attacks.</summary>
    public float AttackSpeed;

    public float AttackDistance;
    public float AttackScope;
    public float CriticalChance;
    public float CriticalStrikeDamage;
    public float MoveSpeed;

    /// <summary>Monsters only: the army this monster becomes when its block is taken.</summary>
    public int ChangeSoldierID;

    /// <summary>Base seconds a standing unit waits before an idle gesture.</summary>
    public float idleTime = 1f;

    /// <summary>Random spread of that wait, either way.</summary>
    public float idleRange = 0.5f;

    public SoldierFSM? soldierFSM;

    /// <summary>Only units on an island that takes part in fighting look for targets.</summary>
    public bool isInWarZone { get; set; }

    /// <summary>Optional child holding the unit's dynamic navigation obstacle.</summary>
    public Transform? AStarDyanmic;

    /// <summary>Optional body collider of the unit.</summary>
    public BoxCollider? soldierController;

    /// <summary>Current hit points; the health bar follows as a percentage of <see cref="maxHp"/>.</summary>
    public float HP
    {
        get => hp;
        set
        {
            hp = value;
            healthBar?.SetPercent(value / maxHp * 100f);
        }
    }

    protected override void Awake()
    {
        FindParts();
        SwitchObstacleOff();
    }

    public virtual void Init(ISoldierOrMonsterData data)
    {
        if (data != null) InitSoldierData(data);
        InitAnimator();
    }

    /// <summary>Copies the record's stats by its kind and colours and shapes the health bar for the side; any other record changes nothing.</summary>
    public void InitSoldierData(ISoldierOrMonsterData data)
    {
        FindParts();
        switch (data)
        {
            case MonsterData monster:
                armType = SoldierType.Monster;
                isSoldier = false;
                ID = monster.ID;
                CopyStats(monster.HP, monster.AttackValue, monster.DefenseValue, monster.AttackSpeed, monster.AttackDistance,
                    monster.AttackScope, monster.CriticalChance, monster.CriticalStrikeDamage, monster.MoveSpeed);
                ChangeSoldierID = monster.ChangeSoldierID;
                ShowBar(SettingCtl.Instance.MonsterSliderColor, toothed: true);
                break;
            case ArmyData army:
                armType = SoldierType.Soldier;
                isSoldier = true;
                ID = army.ID;
                CopyStats(army.HP, army.AttackValue, army.DefenseValue, army.AttackSpeed, army.AttackDistance,
                    army.AttackScope, army.CriticalChance, army.CriticalStrikeDamage, army.MoveSpeed);
                ShowBar(SettingCtl.Instance.PlayerArmyHpSliderColor, toothed: false);
                break;
            case Player.PlayerHeroTransData hero:
                armType = SoldierType.Hero;
                isSoldier = true;
                ID = hero.id;
                CopyStats(hero.HP, hero.AttackValue, hero.DefenseValue, hero.AttackSpeed, hero.AttackDistance,
                    hero.AttackScope, hero.CriticalChance, hero.CriticalStrikeDamage, hero.MoveSpeed);
                ShowBar(SettingCtl.Instance.PlayerArmyHpSliderColor, toothed: false);
                break;
        }
    }

    /// <summary>
    /// Brings the unit back to life: the stand pose at once, alive for targeting, its state machine and
    /// body collider on, its navigation obstacle off.
    /// </summary>
    public void InitAnimator()
    {
        FindParts();
        if (solderAnimator != null)
        {
            solderAnimator.SetBool(UnitAnimation.Run, false);
            solderAnimator.ResetTrigger(UnitAnimation.IdleTrigger);
            solderAnimator.Play(UnitAnimation.Stand);
            solderAnimator.Advance(0);
        }
        isDie = false;
        isCanAttack = true;
        if (soldierFSM != null) soldierFSM.Enabled = true;
        SwitchObstacleOff();
        if (soldierController != null) soldierController.Enabled = true;
    }

    /// <summary>Takes the colour of the side an island belongs to; the base unit keeps its look.</summary>
    public virtual void ChangeSolderMaterial(IslandType islandType) { }

    /// <summary>Returns to the resting place, on the island's ground.</summary>
    public void ResetSoldierPos()
    {
        initPos = initPos with { Y = 0 };
        Transform.LocalPosition = initPos;
    }

    /// <summary>Units never stand as navigation obstacles: the obstacle stays off.</summary>
    public void CloseAStarDynamic() => SwitchObstacleOff();

    /// <summary>Units never stand as navigation obstacles, so opening leaves the obstacle off too.</summary>
    public void OpenAStarDynamic() => SwitchObstacleOff();

    /// <summary>Puts <paramref name="side"/> on the renderer at <paramref name="index"/>; a missing side or renderer changes nothing.</summary>
    protected void PaintRenderer(int index, Material? side)
    {
        if (side == null || index < 0 || index >= renderers.Count) return;
        renderers[index].Material = side;
    }

    /// <summary>Puts <paramref name="side"/> on every side renderer; a missing side changes nothing.</summary>
    protected void PaintAllRenderers(Material? side)
    {
        if (side == null) return;
        foreach (var renderer in renderers) renderer.Material = side;
    }

    private void CopyStats(float maxHitPoints, float attack, float defense, float attackSpeed, float attackDistance,
        float attackScope, float criticalChance, float criticalStrikeDamage, float moveSpeed)
    {
        maxHp = maxHitPoints;
        AttackValue = attack;
        DefenseValue = defense;
        AttackSpeed = attackSpeed;
        AttackDistance = attackDistance;
        AttackScope = attackScope;
        CriticalChance = criticalChance;
        CriticalStrikeDamage = criticalStrikeDamage;
        MoveSpeed = moveSpeed;
        HP = maxHitPoints;
    }

    private void ShowBar(Color color, bool toothed)
    {
        if (healthBar == null) return;
        healthBar.BarColor = color;
        healthBar.IsToothed = toothed;
        healthBar.FaceMainCamera();
    }

    private void FindParts()
    {
        aiPath ??= GetComponent<NavAgent>();
        soldierFSM ??= GetComponent<SoldierFSM>();
        healthBar ??= GameObject.GetComponentInChildren<UnitHealthBar>(includeInactive: true);
    }

    private void SwitchObstacleOff() => AStarDyanmic?.GameObject.SetActive(false);
}
