namespace Isle.Game.Player;

/// <summary>What the hero screen's upgrade button can do for a hero.</summary>
public enum HeroLevelUpMode
{
    /// <summary>A level-up is due and the gold is there.</summary>
    NormalUpdate = 0,

    /// <summary>The star's level cap is reached and the fragments for the next star are there.</summary>
    NormalRisingStar = 1,

    /// <summary>A level-up is due but the gold is short.</summary>
    NoResourceUpdate = 2,

    /// <summary>A star-up is due but the fragments are short.</summary>
    NoResourceRisingStar = 3,

    /// <summary>The hero is at its highest level.</summary>
    FullOfGrades = 4,
}
