using Isle.Engine;

namespace Isle.Game.Island;

/// <summary>
/// What the HUD reads of the stage flow every frame. The flow controller is looked for among the
/// scene's root objects rather than through its Instance, which would make one where there is none.
/// </summary>
internal static class StageFlow
{
    private static GameCtl? _controller;

    /// <summary>The live flow controller, or null when the scene has none.</summary>
    public static GameCtl? Controller
    {
        get
        {
            if (_controller is { IsAlive: true } known && known.GameObject.Scene == Runtime.Scene) return known;
            _controller = null;
            foreach (var root in Runtime.Scene.Roots)
            {
                if (root.GetComponent<GameCtl>() is not { IsAlive: true } found) continue;
                _controller = found;
                break;
            }
            return _controller;
        }
    }

    /// <summary>The stage is in its boss fight.</summary>
    public static bool IsBossFight => Controller?.currentGameStep == GameStep.BossFight;
}
