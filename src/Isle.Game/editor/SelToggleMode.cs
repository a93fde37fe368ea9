namespace Isle.Game.Editor;

/// <summary>Which layer of the stage the editor's cells draw.</summary>
public enum SelToggleMode
{
    /// <summary>The target outline.</summary>
    Map = 0,

    /// <summary>The player's starting island.</summary>
    InitIsland = 1,

    /// <summary>The loose blocks.</summary>
    Blocks = 2,
}
