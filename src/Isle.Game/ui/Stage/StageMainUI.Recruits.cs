using System.Globalization;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;

namespace Isle.Game.Ui;

// The recruit row follows the stage: its armies in the order of the row, each locked below the
// player level it opens at; buttons the stage does not use are hidden. A stage tried out from the
// level editor opens every army of its host: the designer tries the stage, not a profile.
public sealed partial class StageMainUI
{
    /// <summary>The recruit buttons, in the order a stage's armies are given to them (as many as <see cref="StageMgr.RecruitRowSize"/>).</summary>
    public static readonly string[] RecruitButtons = ["btn_CreateArmy", "btn_CreateAirForce", "btn_CreateNavy"];

    private void SetRecruitData(int stageID)
    {
        var armies = StageMgr.Instance.GetLevelplanItem(stageID)?.creatarmyids ?? [];
        var level = TrialStage.Instance.IsActive ? int.MaxValue : PlayerDataCtl.Instance.GetPlayerLevel();
        for (var k = 0; k < RecruitButtons.Length; k++)
        {
            var army = k < armies.Count && int.TryParse(armies[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                ? ArmyDatas.Instance.GetSoldier(id)
                : null;
            if (army == null || GetSavedComponent<Button>(RecruitButtons[k])?.GetComponent<StageUIRecruitSoldierBtnCtl>() is not { } recruit)
            {
                HideUI<Button>(RecruitButtons[k]);
                continue;
            }
            ShowUI<Button>(RecruitButtons[k]);
            recruit.Offer(army, level);
        }
    }
}
