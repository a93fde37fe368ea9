using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Editor;

/// <summary>
/// The ways into the level editor: <see cref="Open"/> (for a menu entry), F2 on the main screen, and
/// the desktop host's "--editor" (<see cref="OpenAtStart"/>). The screen is made on first use.
/// </summary>
public static class MapMakerEntry
{
    public const string ScreenPath = "prefab/mapMaker/MapMakerUI";

    /// <summary>The key that opens the editor from the main screen.</summary>
    public const Key OpenKey = Key.F2;

    /// <summary>Opens the editor (making it the first time).</summary>
    public static MapMakerUI Open()
    {
        var screen = MapMakerUI.Instance;
        if (screen == null)
        {
            var made = ResourceLoadTools.Instance.Load<GameObject>(ScreenPath)
                ?? throw new InvalidOperationException($"the level editor's screen \"{ScreenPath}\" is not registered");
            screen = made.GetComponent<MapMakerUI>()!;
        }
        screen.Open();
        return screen;
    }

    /// <summary>Opens the editor once the game's first frame has run (the game has set itself up by then).</summary>
    public static void OpenAtStart() => TimerTools.Instance.AddFrameTask(() => Open(), 1, 1);

    /// <summary>Listens for F2 on the main screen for the rest of the game.</summary>
    public static void Install() => new GameObject("MapMakerHotkey").AddComponent<MapMakerHotkey>();

    private sealed class MapMakerHotkey : Behaviour
    {
        protected override void Update()
        {
            if (!Runtime.Input.WasKeyPressed(OpenKey) || MapMakerUI.Instance is { IsOpen: true } || MapMakerUI.IsTrialRunning) return;
            if (WindowBase.Instance?.Tran_MainUI is { GameObject.ActiveInHierarchy: true }) Open();
        }
    }
}
