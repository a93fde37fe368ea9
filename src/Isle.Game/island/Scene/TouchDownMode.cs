namespace Isle.Game.Island;

/// <summary>What the present press of the touch handler landed on.</summary>
public enum TouchDownMode
{
    /// <summary>No press is under way.</summary>
    Default = 0,

    /// <summary>The press began on the HUD, which owns the whole gesture.</summary>
    UI = 1,

    /// <summary>The press hit the ground or an island and was offered to the stage.</summary>
    Island = 2,

    /// <summary>The press hit nothing the touch ray looks for.</summary>
    None = 3,
}
