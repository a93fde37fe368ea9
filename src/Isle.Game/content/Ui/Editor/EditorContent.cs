using Isle.Engine;
using Isle.Game.Editor;

namespace Isle.Game.Content.Ui.Editor;

/// <summary>Registers the level editor's screen and its cell and row templates with the engine's resources.</summary>
public static class EditorContent
{
    public static void Register()
    {
        var resources = Runtime.Resources;
        resources.RegisterTemplate(MapMakerEntry.ScreenPath, MapMakerLayout.Build);
        resources.RegisterTemplate(MapMakerUI.CellPath, EditorTemplates.Cell);
        resources.RegisterTemplate(MapMakerUI.LoadRowPath, EditorTemplates.LoadRow);
        resources.RegisterTemplate(MapMakerUI.SoldierRowPath, EditorTemplates.SoldierRow);
        resources.RegisterTemplate(MapMakerUI.MonsterRowPath, EditorTemplates.MonsterRow);
    }
}
