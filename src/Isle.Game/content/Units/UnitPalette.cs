using Isle.Engine.Rendering;

namespace Isle.Game.Content.Units;

/// <summary>The colours of the unit figures: the three sides, and the parts that no side changes.</summary>
internal static class UnitPalette
{
    public static readonly Color PlayerBlue = Color.FromHex("#3A7BF2");
    public static readonly Color EnemyRed = Color.FromHex("#E2412F");
    public static readonly Color ResourceGrey = Color.FromHex("#A2A4A8");

    /// <summary>Painted with a side material, a part shows the side's colour over this.</summary>
    public static readonly Color SideBase = Color.White;

    /// <summary>Darker trim on side parts (belts, seams), still tinted by the side.</summary>
    public static readonly Color SideTrim = Color.FromHex("#9AA0AA");

    public static readonly Color Skin = Color.FromHex("#F1C39A");
    public static readonly Color Cloth = Color.FromHex("#3E4552");
    public static readonly Color Metal = Color.FromHex("#6E7682");
    public static readonly Color DarkMetal = Color.FromHex("#3A3F48");
    public static readonly Color Helmet = Color.FromHex("#5D6B4E");
    public static readonly Color Lens = Color.FromHex("#7FE3FF");

    // Heroes wear the player's colours with gold; the bosses dark red and black.
    public static readonly Color HeroBlue = Color.FromHex("#2F6FE6");
    public static readonly Color HeroDeepBlue = Color.FromHex("#1F4BA8");
    public static readonly Color Gold = Color.FromHex("#F2C14E");
    public static readonly Color BossRed = Color.FromHex("#B8281E");
    public static readonly Color BossDark = Color.FromHex("#2C2A30");
    public static readonly Color BossStone = Color.FromHex("#7A4A3A");
    public static readonly Color Ember = Color.FromHex("#FF8A2A");
}
