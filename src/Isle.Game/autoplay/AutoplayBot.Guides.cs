using System.Collections;
using Isle.Engine.Ui;
using Isle.Game.Guide;
using Isle.Game.Ui;

namespace Isle.Game.Autoplay;

// The tutorial's guides: the bot taps where a guide's hand asks for a tap (the hand itself, or the
// control under a hand that lets presses through), collects the reward windows they open, and
// closes a hero window a guide has left open.
public sealed partial class AutoplayBot
{
    /// <summary>Frames the bot gives a lost stage's report for a guide to come over it.</summary>
    private const int LossGuideFrames = 100;

    /// <summary>The hand of a guide asking for a tap, where it shows.</summary>
    private static RectTransform? GuideHand => GuideCtl.Instance?.HandToTap;

    /// <summary>A guide led by taps on its hand is running (its hand may be on its way to the next control).</summary>
    private static bool GuideLeading => GuideCtl.Instance is { IsLeading: true };

    /// <summary>Frames a player takes to see where the hand points before tapping.</summary>
    private const int LookAtHandFrames = 20;

    /// <summary>Looks at the guide's hand a moment, taps it (when it still shows) and lets the game act on it.</summary>
    private IEnumerator TapGuideHand(RectTransform hand)
    {
        yield return Frames(LookAtHandFrames);
        if (!hand.GameObject.ActiveInHierarchy || !hand.IsAlive) yield break;
        _hand.Tap(hand);
        yield return InputPlayed();
    }

    /// <summary>The single-reward window a guide opened, when its button shows.</summary>
    private static RectTransform? RewardWindowButton(WindowBase hub) =>
        hub.TipsContainer?.GameObject.GetComponentsInChildren<GetRewardsWindow>().FirstOrDefault(w => !w.GameObject.IsDestroyed)
            ?.GetSavedComponent<Button>("btn_GetReword") is { GameObject.ActiveInHierarchy: true } button ? RectTransform.Of(button.GameObject) : null;

    /// <summary>The hero window's close button while the window is open.</summary>
    private static RectTransform? OpenHeroWindowClose() =>
        HeroInfoWindow.Instance is { GameObject.ActiveInHierarchy: true } window && window.GetSavedComponent<Button>(HeroInfoWindow.btn_HeroInfocClose) is { GameObject.ActiveInHierarchy: true } close
            ? RectTransform.Of(close.GameObject)
            : null;

    /// <summary>A lost stage: the report's guide may come over it; the bot follows it, else goes back with the loss panel's button.</summary>
    private IEnumerator WaitForLossGuide()
    {
        for (var frame = 0; frame < LossGuideFrames && GuideHand == null; frame++) yield return null;
        if (GuideHand is { } hand) yield return TapGuideHand(hand);
    }
}
