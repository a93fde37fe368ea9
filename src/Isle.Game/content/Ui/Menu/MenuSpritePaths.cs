namespace Isle.Game.Content.Ui.Menu;

/// <summary>Where the main menu's generated sprites are registered (the item pictures live at their game items' paths).</summary>
public static class MenuSpritePaths
{
    public const string Shop = "Textures/UI/icon_shop";
    public const string Hero = "Textures/UI/icon_hero";
    public const string Record = "Textures/UI/icon_record";
    public const string Gear = "Textures/UI/icon_setting";
    public const string ArrowLeft = "Textures/UI/arrow_left";
    public const string ArrowRight = "Textures/UI/arrow_right";
    public const string Ship = "Textures/UI/icon_ship";
    public const string Key = "Textures/UI/key";
    public const string RedDot = "Textures/UI/redPoint";
    public const string Burst = "Textures/UI/burst";
}
