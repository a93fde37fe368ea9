using System.Collections;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;

namespace Isle.Game.Autoplay;

/// <summary>The bot on the stage select: it lets a reveal play out, follows the guides that lead it through the menu, opens and collects every chapter box on offer, then presses "btn_GO".</summary>
public sealed partial class AutoplayBot
{
    private static bool MainContainerShown =>
        !Loading.isLoading && WindowBase.Instance?.Tran_MainUI is { GameObject.ActiveInHierarchy: true };

    /// <summary>Waits out the reveal, follows a leading guide to its end and collects the boxes on offer, until the stage select waits for the player.</summary>
    private IEnumerator SettleStageSelect()
    {
        while (true)
        {
            yield return WaitUntil(() => _hand.IsIdle, "the last tap to land");
            var hub = WindowBase.Instance;
            if (hub == null) yield break;
            if (OpenBoxWindow(hub) is { } box)
            {
                var button = box.IsOpened ? BoxWindow.btn_GetReword : BoxWindow.btn_OpenBox;
                if (box.GetSavedComponent<Button>(button) is { GameObject.ActiveInHierarchy: true } visible) _hand.Tap(RectTransform.Of(visible.GameObject));
                yield return Frames(10);
                continue;
            }
            if (RewardWindowButton(hub) is { } collect)
            {
                _hand.Tap(collect);
                yield return Frames(10);
                continue;
            }
            var select = StageWindow.Instance;
            if (hub.maskObj != null || select is { IsRevealing: true })
            {
                yield return null;
                continue;
            }
            if (GuideLeading)
            {
                if (GuideHand is { } hand) yield return TapGuideHand(hand);
                else yield return null;
                continue;
            }
            if (OpenHeroWindowClose() is { } close)
            {
                _hand.Tap(close);
                yield return Frames(10);
                continue;
            }
            if (select is { IsBoxReady: true } && select.GetSavedComponent<Button>(StageWindow.btn_Box) is { GameObject.ActiveInHierarchy: true } chest)
            {
                _hand.Tap(RectTransform.Of(chest.GameObject));
                yield return Frames(10);
                continue;
            }
            yield break;
        }
    }

    private static BoxWindow? OpenBoxWindow(WindowBase hub) =>
        hub.TipsContainer?.GameObject.GetComponentsInChildren<BoxWindow>().FirstOrDefault(window => !window.GameObject.IsDestroyed);

    /// <summary>Where the bot presses to start: the start-stage guide's hand when it shows (it lies on the start button), else the start button.</summary>
    private static RectTransform StartButton() =>
        GuideHand ?? RectTransform.Of(StageWindow.Instance!.GetSavedComponent<Button>(StageWindow.btn_GO)!.GameObject);
}
