using Isle.Engine;
using Isle.Game.Island;

namespace Isle.Game.Content.Stage;

/// <summary>Registers the templates of the stage's opening: the helicopter and the parachute.</summary>
public static class StageContent
{
    public static void Register()
    {
        var resources = Runtime.Resources;
        resources.RegisterTemplate(StageSceneCtl.helicopterPath, HelicopterTemplate.Build);
        resources.RegisterTemplate(StageSceneCtl.parachutePath, ParachuteTemplate.Build);
    }
}
