using Isle.Engine.Rendering;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Scene-wide look settings of the battle: the colours of the health bars of each side. The stage
/// scene may carry one with its own colours; without one, a default is made on first use.
/// </summary>
public sealed class SettingCtl : ComponentSingletonBase<SettingCtl>
{
    public static readonly Color DefaultPlayerArmyHpSliderColor = Color.FromHex("#4CD964");

    public static readonly Color DefaultMonsterSliderColor = Color.FromHex("#FF3B30");

    /// <summary>Health-bar colour of the player's soldiers and heroes.</summary>
    public Color PlayerArmyHpSliderColor = DefaultPlayerArmyHpSliderColor;

    /// <summary>Health-bar colour of monsters.</summary>
    public Color MonsterSliderColor = DefaultMonsterSliderColor;
}
