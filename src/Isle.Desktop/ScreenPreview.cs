using System.Collections;
using Isle.Engine;
using Isle.Engine.Routines;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Ui;

namespace Isle.Desktop;

/// <summary>
/// For screenshots of two windows a player reaches only by playing: the treasure-box window (the
/// first classic box, opened by its button a second after it shows) and the pause menu (its
/// button pressed three seconds into the first stage). <c>--frames</c> picks the moment.
/// </summary>
internal static class ScreenPreview
{
    public const float Settle = 1f;

    public static void Begin(string screen) => Runtime.Routines.Start(screen == "box" ? OpenBox() : Pause());

    private static IEnumerator OpenBox()
    {
        while (WindowBase.Instance == null) yield return null;
        yield return new WaitForSeconds(Settle);
        if (TreasureTools.Instance.GetTreasureItem(ClassicBoxTier.FirstTier) is not { } box) yield break;
        WindowBase.Instance.OpenTreasureBox(box, null);
        yield return new WaitForSeconds(Settle);
        Press(WindowBase.Instance?.TipsContainer?.GameObject.GetComponentsInChildren<BoxWindow>().FirstOrDefault(), BoxWindow.btn_OpenBox);
    }

    private static IEnumerator Pause()
    {
        while (StageMainUI.Instance is not { GameObject.ActiveInHierarchy: true }) yield return null;
        yield return new WaitForSeconds(3 * Settle);
        Press(StageMainUI.Instance, "btn_Stop");
    }

    private static void Press(Tessaly.UIBase? screen, string button) => screen?.GetSavedComponent<Button>(button)?.OnClick.Invoke();
}
