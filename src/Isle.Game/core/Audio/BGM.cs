namespace Tessaly;

/// <summary>The game's music; a member's name is its clip's name under "Audio/BGM/".</summary>
public enum BGM
{
    /// <summary>In a stage, once it has loaded.</summary>
    BGM_game = 0,

    /// <summary>Once the boss warning has finished.</summary>
    BGM_BOSS = 1,

    /// <summary>On the menu and after leaving a stage.</summary>
    BGM_main = 2,
}
