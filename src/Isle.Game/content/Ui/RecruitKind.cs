using Isle.Engine.Rendering;

namespace Isle.Game.Content.Ui;

/// <summary>The control names, picture and army of one recruit button of the boss fight.</summary>
public sealed record RecruitKind(string Button, string Icon, string Text, string Cooldown, string Sprite, Color Color, int SoldierID)
{
    public static readonly RecruitKind Army = new("btn_CreateArmy", "img_CreatArmyIcon", "txt_ArmyCount", "img_CreateArmy", UiSpritePaths.Rifleman, Color.FromHex("#3A7BF2"), 1001);

    public static readonly RecruitKind Air = new("btn_CreateAirForce", "img_CreateAirIcon", "txt_AirForceCount", "img_CreateAirForce", UiSpritePaths.Drone, Color.FromHex("#1FA5A0"), 1006);

    public static readonly RecruitKind Navy = new("btn_CreateNavy", "img_CreateNavyIcon", "txt_NavyCount", "img_CreateNavy", UiSpritePaths.Tank, Color.FromHex("#3F8A4F"), 1002);
}
