namespace Isle.Game.Ui;

/// <summary>Which shortage a tip with an icon tells of.</summary>
public enum IconTipsType
{
    NoGold = 0,
    NoDiamond = 1,
}
