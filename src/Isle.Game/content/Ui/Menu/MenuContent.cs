using Isle.Engine;
using Isle.Game.Content.Ui.Boxes;
using Isle.Game.Content.Ui.Guide;
using Isle.Game.Ui;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>
/// Registers the look of the screens around the stages: the menu's sprites and backdrops and the
/// templates of the hub's pop-ups, the chapter pictures and the reveal's flying pieces. Call it once after the engine starts, with the rest of the content.
/// </summary>
public static class MenuContent
{
    public static void Register()
    {
        var resources = Runtime.Resources;
        MenuSprites.Register(resources);
        resources.RegisterAsset(BackdropSprites.SeaPath, () => BackdropSprites.Sea(BackdropSprites.SeaPath));
        resources.RegisterAsset(BackdropSprites.StarsPath, () => BackdropSprites.Stars(BackdropSprites.StarsPath));
        resources.RegisterTemplate(WindowBase.GuideMaskPath, HubTemplates.GuideMask);
        resources.RegisterTemplate(WindowBase.TipsWindowPath, HubTemplates.TipsWindow);
        resources.RegisterTemplate(WindowBase.GetRewardsWindowPath, HubTemplates.GetRewardsWindow);
        resources.RegisterTemplate(WindowBase.BoxWindowPath, BoxWindowLayout.Build);
        resources.RegisterTemplate(BoxWindow.SlotPath, BoxWindowLayout.Slot);
        resources.RegisterTemplate(StageWindow.KeyPath, FlyTemplates.Key);
        resources.RegisterTemplate(FlyImage.CommonStartEffectPath, FlyTemplates.BlockCompleteBegin);
        ChapterTemplates.Register();
        GuideTemplates.Register();
    }
}
