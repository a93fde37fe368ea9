using Isle.Game.Data;

namespace Isle.Game.Player;

/// <summary>
/// A hero as the screens and the battle see it: the table record's values, the stats at the hero's
/// level, the cost of its next step and what the upgrade button can do. Built afresh on every
/// request and never saved. A hero not owned is shown at level 1 and its initial star.
/// </summary>
public sealed class PlayerHeroTransData : ISoldierOrMonsterData
{
    public int id { get; init; }

    public string HeroName { get; init; } = "";

    public float AttackSpeed { get; init; }

    public float AttackDistance { get; init; }

    public float AttackRange { get; init; }

    public float AttackScope { get; init; }

    public float CriticalChance { get; init; }

    public float CriticalStrikeDamage { get; init; }

    public float MoveSpeed { get; init; }

    public float Grow { get; init; }

    public NotuerType notuer { get; init; }

    public int skill1 { get; init; }

    public int skill2 { get; init; }

    public int itemId { get; init; }

    public int Unlock { get; init; }

    public int icon { get; init; }

    public int showPrefabId { get; init; }

    public int PrefabName { get; init; }

    public int army { get; init; }

    public int heroStar { get; init; }

    public int currentLevel { get; init; }

    public int initStar { get; init; }

    // The level-1 base values grown to the current level, whole numbers.
    public float HP { get; init; }

    public float AttackValue { get; init; }

    public float DefenseValue { get; init; }

    /// <summary>The hero's absolute level cap: the cap of its highest star.</summary>
    public int maxLevel { get; init; }

    public bool isMaxLevel { get; init; }

    public int levelUpRequireGold { get; init; }

    public long currentFragmentNum { get; init; }

    public int fragmentIconItemId { get; init; }

    public HeroQuality HeroQuality { get; init; }

    /// <summary>Fragments needed to rise from the current star.</summary>
    public int risingStarRequireFragmentNum { get; init; }

    /// <summary>The troop size a hero of this star brings.</summary>
    public int armyNum { get; init; }

    public int fightingCapacity { get; init; }

    public HeroLevelUpMode heroLevelUpMode { get; init; }

    public bool isHaveHero { get; init; }

    public bool isOnBattle { get; init; }

    /// <summary>The view of <paramref name="hero"/>, owned as <paramref name="owned"/> (null when not owned).</summary>
    public static PlayerHeroTransData Create(HeroDataItem hero, PlayerHeroItem? owned, bool onBattle)
    {
        var level = owned?.heroLevel ?? 1;
        var star = owned?.heroStar ?? hero.InitialStar;
        var costs = HeroLevelCostTools.Instance;
        var starItem = HeroStarTools.Instance.GetHeroStarItemByStar(star);
        var hp = AtLevel(hero.HP, hero.Grow, level);
        var attack = AtLevel(hero.AttackValue, hero.Grow, level);
        var defense = AtLevel(hero.DefenseValue, hero.Grow, level);
        var maxLevel = costs.GetStarMaxLevel(hero.MaxStar);
        var gold = costs.GetLevelUpRequireGold(level);
        var fragments = KnapsackCtl.Instance.GetItemNum(hero.itemId);
        var starNeed = starItem?.item ?? 0;
        return new PlayerHeroTransData
        {
            id = hero.id,
            HeroName = hero.HeroName,
            AttackSpeed = hero.AttackSpeed,
            AttackDistance = hero.AttackDistance,
            AttackRange = hero.AttackRange,
            AttackScope = hero.AttackScope,
            CriticalChance = hero.CriticalChance,
            CriticalStrikeDamage = hero.CriticalStrikeDamage,
            MoveSpeed = hero.MoveSpeed,
            Grow = hero.Grow,
            notuer = hero.notuer,
            skill1 = hero.skill1,
            skill2 = hero.skill2,
            itemId = hero.itemId,
            Unlock = hero.Unlock,
            icon = hero.icon,
            showPrefabId = hero.showPrefabId,
            PrefabName = hero.PrefabName,
            army = hero.army,
            heroStar = star,
            currentLevel = level,
            initStar = hero.InitialStar,
            HP = hp,
            AttackValue = attack,
            DefenseValue = defense,
            maxLevel = maxLevel,
            isMaxLevel = level >= maxLevel,
            levelUpRequireGold = gold,
            currentFragmentNum = fragments,
            fragmentIconItemId = hero.itemId,
            HeroQuality = starItem?.Quality ?? default,
            risingStarRequireFragmentNum = starNeed,
            armyNum = starItem?.ArmyValue ?? 0,
            fightingCapacity = (int)(hp * 2.5 + attack * 6.5 + defense * 6.5),
            heroLevelUpMode = ModeOf(level, level >= maxLevel, costs.GetStarMaxLevel(star), fragments >= starNeed, KnapsackCtl.Instance.GetGold() >= gold),
            isHaveHero = owned != null,
            isOnBattle = onBattle,
        };
    }

    /// <summary>A base value at a level: base × (1 + grow × (level − 1)) in single precision, cut to a whole number.</summary>
    private static float AtLevel(float baseValue, float grow, int level)
    {
        float grown = baseValue * (1f + grow * (level - 1));
        return MathF.Truncate(grown);
    }

    /// <summary>The top level first; at the star's cap a star-up, else a level-up; each affordable or not.</summary>
    private static HeroLevelUpMode ModeOf(int level, bool isMaxLevel, int starCap, bool hasFragments, bool hasGold)
    {
        if (isMaxLevel) return HeroLevelUpMode.FullOfGrades;
        if (level >= starCap) return hasFragments ? HeroLevelUpMode.NormalRisingStar : HeroLevelUpMode.NoResourceRisingStar;
        return hasGold ? HeroLevelUpMode.NormalUpdate : HeroLevelUpMode.NoResourceUpdate;
    }
}
