using System.Collections;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Ui;

namespace Isle.Game.Autoplay;

// The boss fight: recruit whenever the energy pays and the button has cooled down, fire every
// hero skill as soon as it is ready; both by tapping the HUD's buttons.
public sealed partial class AutoplayBot
{
    /// <summary>Game seconds between two looks at the HUD's buttons.</summary>
    private const float ButtonLookInterval = 0.25f;

    private IEnumerator FightBoss(GameCtl stage)
    {
        var nextLook = 0.0;
        while (!StageEnded)
        {
            // A guide that stops the fight waits for its tap; game time stands still meanwhile.
            if (_hand.IsIdle && GuideHand is { } guide)
            {
                yield return TapGuideHand(guide);
                continue;
            }
            if (stage.currentGameStep == GameStep.BossFight && Runtime.Time.Time >= nextLook && _hand.IsIdle)
            {
                nextLook = Runtime.Time.Time + ButtonLookInterval;
                if (ReadyButton() is { } button)
                {
                    _hand.Tap(button);
                    yield return InputPlayed();
                    continue;
                }
            }
            yield return null;
        }
    }

    /// <summary>A skill ready to fire, else a recruit the energy pays for; null when neither.</summary>
    private static RectTransform? ReadyButton()
    {
        if (StageMainUI.Instance is not { } hud) return null;
        foreach (var skill in hud.heroSkillBtnCtls)
            if (skill.GameObject.ActiveInHierarchy && skill.isSkillUsable && skill.isSkillCanRelease && ButtonOf(skill.GameObject) is { } button)
                return button;
        foreach (var recruit in hud.GameObject.GetComponentsInChildren<StageUIRecruitSoldierBtnCtl>())
        {
            var cooling = recruit.sli_CD is { FillAmount: > 0 };
            if (recruit.isLock || cooling || hud.GetCurrentEnergy() < recruit.RecruitPay) continue;
            if (ButtonOf(recruit.GameObject) is { } button) return button;
        }
        return null;
    }

    private static RectTransform? ButtonOf(GameObject control) =>
        control.GetComponentInChildren<Button>() is { Interactable: true } button && button.GameObject.ActiveInHierarchy ? RectTransform.Of(button.GameObject) : null;
}
