using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui.Hero;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Content.Ui;

/// <summary>
/// Registers the screens' look with the engine's resources: the grey material, the sprites, and
/// the templates of the HUD's pieces (block slot, hero-skill button, boss warning, balance meter)
/// and of the report's (reward row, model cube).
/// Call it once after the engine starts (a fresh engine forgets registrations); hero portraits are
/// found from the hero and game-item tables when it is called.
/// </summary>
public static class UiContent
{
    public static void Register()
    {
        var resources = Runtime.Resources;
        resources.RegisterAsset(UIBase.UIGreyMaterialPath, Image.CreateGreyMaterial);
        UiSprites.Register(resources);
        HeroSprites.Register(resources);
        resources.RegisterTemplate(HeroWindow.HeroSlotPath, HeroSlotTemplate.Build);
        resources.RegisterTemplate(HeroStarRow.StarPath, HeroStarTemplate.Build);
        resources.RegisterTemplate(StageMainUI.BlockSlotPath, BlockSlotTemplate.Build);
        resources.RegisterTemplate(StageMainUI.HeroSkillPath, HeroSkillTemplate.Build);
        resources.RegisterTemplate(StageMainUI.WarningPath, WarningTemplate.Build);
        resources.RegisterTemplate(BalanceMeterHolder.BalancePath, BalanceTemplate.Build);
        resources.RegisterTemplate(StageUIReporter.ItemSlotPath, ReportItemSlotTemplate.Build);
        resources.RegisterTemplate(UI3DMesh.BlockPath, ReportBlockTemplate.Build);
    }
}
