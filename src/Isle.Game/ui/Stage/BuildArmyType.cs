namespace Isle.Game.Ui;

/// <summary>The kind of soldier a recruit button of the boss fight makes.</summary>
public enum BuildArmyType
{
    Army = 0,
    Air = 1,
    Navy = 2,
}
