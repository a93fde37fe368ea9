using Isle.Engine.Rendering;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The control names and look of one recruit button of the boss fight. Which army it offers comes
/// from the stage; the picture here shows until then.
/// </summary>
public sealed record RecruitKind(string Button, string Icon, string Text, string Cooldown, string Lock, string UnlockLevel, string Sprite, Color Color)
{
    public static readonly RecruitKind Army = new("btn_CreateArmy", "img_CreatArmyIcon", "txt_ArmyCount", "img_CreateArmy",
        "img_LockCreateArmy", "txt_UnlockArmy", UiSpritePaths.Rifleman, Color.FromHex("#3A7BF2"));

    public static readonly RecruitKind Air = new("btn_CreateAirForce", "img_CreateAirIcon", "txt_AirForceCount", "img_CreateAirForce",
        "img_LockCreateAirForce", "txt_UnlockAirForce", UiSpritePaths.Drone, Color.FromHex("#1FA5A0"));

    public static readonly RecruitKind Navy = new("btn_CreateNavy", "img_CreateNavyIcon", "txt_NavyCount", "img_CreateNavy",
        "img_LockCreateNavy", "txt_UnlockNavy", UiSpritePaths.Tank, Color.FromHex("#3F8A4F"));
}
