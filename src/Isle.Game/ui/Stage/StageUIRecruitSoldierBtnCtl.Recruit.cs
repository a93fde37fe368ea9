using Isle.Engine;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Ui;

// Recruiting and the cooldown, which runs only in the boss fight.
public sealed partial class StageUIRecruitSoldierBtnCtl
{
    /// <summary>
    /// Spends the cost on one soldier unless the button is locked, still cooling down, or the energy
    /// cannot pay; then the cooldown starts and "CreateSoldier" tells who was recruited.
    /// </summary>
    public void Recruit()
    {
        if (isLock || (sli_CD != null && sli_CD.FillAmount > 0)) return;
        if (StageMainUI.Instance is not { } hud || hud.GetCurrentEnergy() < RecruitPay) return;
        hud.UseEnergy(RecruitPay);
        Battle.SoldierFactory.Instance.CreateSoldier(soldierID);
        timer = 0f;
        EventTools.Instance.CreateArmy(StageFlow.Controller?.currentStageID ?? 0, soldierID);
        EventCenter.Instance.EventTrigger(EventKey.CreateSoldier, soldierID);
    }

    protected override void Update()
    {
        if (isLock || !StageFlow.IsBossFight) return;
        timer += Runtime.Time.DeltaTime;
        ShowCooldown();
        RefreshIcon();
    }

    /// <summary>The cover falls from full to empty over the cooldown after a recruit.</summary>
    private void ShowCooldown()
    {
        if (sli_CD != null) sli_CD.FillAmount = 1f - Math.Clamp(timer / CDTime, 0f, 1f);
    }
}
