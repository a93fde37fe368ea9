namespace Isle.Game.Island;

/// <summary>The phase a stage is in; every island operation checks it.</summary>
public enum GameStep
{
    None = 0,

    /// <summary>Blocks may be picked, dragged and dropped.</summary>
    Free = 1,

    /// <summary>A released block is flying back or dropping: nothing may be picked.</summary>
    IslandDown = 2,

    /// <summary>The islands are merging: nothing may be picked.</summary>
    IslandCompose = 3,

    /// <summary>A dropped enemy block is being fought: only free blocks may be picked.</summary>
    Fight = 4,

    Lash = 5,

    /// <summary>The boss island is fought: no touch input at all.</summary>
    BossFight = 6,

    Result = 7,
}
