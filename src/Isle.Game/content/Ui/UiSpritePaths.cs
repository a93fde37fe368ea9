/*
 * Keys that tie painting to display: UiSprites.Register stores a painter under each path, and
 * layouts ask for the sprite by the same string, as UiBuild.Picture does. Registration has to come
 * before the first load of a path.
 */
namespace Isle.Game.Content.Ui;

/// <summary>Where the screens' generated sprites are registered.</summary>
public static class UiSpritePaths
{
    public const string BlockNormal = "Textures/UI/blockNormal";
    public const string BlockFinish = "Textures/UI/blockFinish";
    public const string Lock = "Textures/UI/lock";
    public const string Disk = "Textures/UI/disk";
    public const string Pause = "Textures/UI/icon_pause";
    public const string Play = "Textures/UI/icon_play";
    public const string Restart = "Textures/UI/icon_restart";
    public const string MapPin = "Textures/UI/icon_map";
    public const string Energy = "Textures/UI/icon_energy";
    public const string Boss = "Textures/UI/icon_boss";
    public const string Hazard = "Textures/UI/warning";
    public const string BalanceDial = "Textures/UI/Balance/dial";
    public const string Rifleman = "Textures/icon/icon_soldier001";
    public const string Tank = "Textures/icon/icon_soldier002";
    public const string Drone = "Textures/icon/icon_soldier006";
    /// <summary>
    /// ShopWidgets repeats this path and the diamond's as its own literals, so a change to either
    /// must be made there too, or the shop's icons would ask for a path that UiSprites no longer
    /// registers.
    /// </summary>
    public const string Gold = "Textures/icon/100";
    public const string Diamond = "Textures/icon/200";
    public const string Chest = "Textures/UI/icon_chest";
    public const string HeroIcon = "Textures/UI/icon_hero";
    public const string Star = "Textures/UI/icon_star";
    public const string Video = "Textures/UI/icon_video";
    public const string BrokenShield = "Textures/UI/icon_lose";
}
