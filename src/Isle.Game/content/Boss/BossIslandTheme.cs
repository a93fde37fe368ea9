using Isle.Engine.Rendering;

namespace Isle.Game.Content.BossIslandLook;

/// <summary>
/// The colours of one boss-island theme: the top and sides of its tiles, the rim of its outline
/// tiles, the cracks of its breakable tiles, and the stone, trim and banner of its fortress.
/// </summary>
internal sealed record BossIslandTheme(
    string Name, Color Top, Color Side, Color Rim, Color Crack, Color Stone, Color Trim, Color Banner)
{
    public static readonly BossIslandTheme Pirate = new("Pirate",
        Color.FromHex("#E8C98A"), Color.FromHex("#A8743E"), Color.FromHex("#7A4B24"), Color.FromHex("#5A3518"),
        Color.FromHex("#8C6A4A"), Color.FromHex("#5B3A22"), Color.FromHex("#1E1E22"));

    public static readonly BossIslandTheme Lava = new("Lava",
        Color.FromHex("#5C4A44"), Color.FromHex("#3A2C28"), Color.FromHex("#FF7A1C"), Color.FromHex("#FF4A10"),
        Color.FromHex("#4A3A36"), Color.FromHex("#FF8A2A"), Color.FromHex("#B01E10"));

    public static readonly BossIslandTheme Ice = new("Ice",
        Color.FromHex("#EAF6FF"), Color.FromHex("#8CC4E8"), Color.FromHex("#5A9AD0"), Color.FromHex("#3C78B4"),
        Color.FromHex("#B8DCF2"), Color.FromHex("#E8FAFF"), Color.FromHex("#2C5C9C"));

    public static IReadOnlyList<BossIslandTheme> All { get; } = [Pirate, Lava, Ice];

    /// <summary>The resource path of one of this theme's parts ("StaticPart", "BlockItem", …).</summary>
    public string PathOf(string part) => $"prefab/Boss/{Name}/{part}";
}
