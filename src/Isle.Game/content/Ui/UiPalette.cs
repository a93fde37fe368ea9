/*
 * Shared fixed colours that the layouts, shop widgets and sprite registration read directly, so
 * changing one value here recolours each place that uses it.
 */
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Ui;

/// <summary>The colours of the game's screens.</summary>
public static class UiPalette
{
    /// <summary>
    /// With eight hex digits the last two are the alpha: D9 is 217 of 255, about 0.85, so a little
    /// of what lies behind a card shows through. Six-digit colours such as PanelSolid give no
    /// alpha.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#16263BD9");
    public static readonly Color PanelSolid = Color.FromHex("#1D3350");
    public static readonly Color PanelEdge = Color.FromHex("#7FB2E5A0");
    public static readonly Color Track = Color.FromHex("#0B1626C0");
    public static readonly Color Gold = Color.FromHex("#F5B431");
    public static readonly Color GoldDark = Color.FromHex("#A8700A");
    public static readonly Color Green = Color.FromHex("#4CC46A");
    public static readonly Color GreenDark = Color.FromHex("#2B8544");
    public static readonly Color Blue = Color.FromHex("#3A8DF2");
    public static readonly Color BlueDark = Color.FromHex("#1F5BA8");
    public static readonly Color Red = Color.FromHex("#E5484D");
    public static readonly Color RedDark = Color.FromHex("#9B2227");
    public static readonly Color Yellow = Color.FromHex("#FFD23F");
    public static readonly Color Ink = Color.FromHex("#2A2118");
    public static readonly Color Skin = Color.FromHex("#F4C99B");
    /// <summary>
    /// Black at alpha 59 hex, 89 of 255 or about 0.35, so it darkens what is behind it without
    /// hiding it.
    /// </summary>
    public static readonly Color Shade = Color.FromHex("#00000059");
    public static readonly Color TextLight = Color.White;
    public static readonly Color TextSoft = Color.FromHex("#D6E4F5");
}
