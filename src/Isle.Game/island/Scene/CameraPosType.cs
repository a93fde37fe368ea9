namespace Isle.Game.Island;

/// <summary>Which of the two low camera places the stage camera was last switched to.</summary>
public enum CameraPosType
{
    Normal = 0,
    Special = 1,
}
