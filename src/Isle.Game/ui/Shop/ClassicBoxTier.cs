namespace Isle.Game.Ui;

/// <summary>The classic box's treasure by how many the player has bought today: the more, the richer.</summary>
public static class ClassicBoxTier
{
    /// <summary>The first tier, which the free box always gives.</summary>
    public const int FirstTier = 303;

    /// <summary>Below 10 bought: 303; 10–14: 304; 15–29: 305; 30–49: 306; 50 or more: 307.</summary>
    public static int TreasureID(int boughtToday) => boughtToday switch
    {
        < 10 => FirstTier,
        < 15 => 304,
        < 30 => 305,
        < 50 => 306,
        _ => 307,
    };
}
