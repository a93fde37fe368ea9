namespace Isle.Game.Data;

/// <summary>One hero skill ("Json/HeroSkill").</summary>
public sealed class HeroSkillData
{
    public int ID { get; init; }

    public SkillType skillType { get; init; }

    /// <summary>Cool-down in seconds.</summary>
    public float CD { get; init; }

    public int AttackDistance { get; init; }

    public int AttackRange { get; init; }

    public int AttackScope { get; init; }

    public SkillTarget skillTarget { get; init; }

    /// <summary>The skill's effect factor.</summary>
    public float value1 { get; init; }

    /// <summary>Description shown on the hero screen.</summary>
    public string desc { get; init; } = "";

    /// <summary>Game item of the skill's icon.</summary>
    public int icon { get; init; }

    public string PrefabName { get; init; } = "";
}
