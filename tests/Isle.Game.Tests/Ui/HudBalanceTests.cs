/*
 * Checks the short life of the balance meter: HelicopterShowFinish loads it into the container
 * held by StageUICtl, it reports one BalanceStop value and it is then destroyed. A container that
 * is not active gets no meter, which is why the HUD's own hidden one stays empty.
 */
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

public sealed class HudBalanceTests : HudTestBase
{
    [Fact]
    public void The_meter_appears_once_in_the_shown_holder_reports_its_centre_once_and_goes()
    {
        var values = Values(EventKey.BalanceStop);

        Raise(EventKey.HelicopterShowFinish);
        StepFrame();

        var meter = BalanceUI.Instance;
        Assert.NotNull(meter);
        Assert.True(meter.GameObject.ActiveInHierarchy);
        Assert.Same(StageUICtl.Instance!.BalanceContainer, meter.Transform.Parent);
        // The first frame brings the meter in without a report. The frames that follow run past
        // its end, so a second report would show up as a second value.
        Assert.Empty(values);

        StepFrame();
        Frames(5);

        Assert.Equal([BalanceUI.StartValue], values);
        Assert.True(meter.IsDestroyed);
        Assert.Null(StageUICtl.Instance.balanceObj);
    }

    [Fact]
    public void The_HUD_puts_no_meter_into_its_own_hidden_container()
    {
        Raise(EventKey.HelicopterShowFinish);
        Frames(2);

        Assert.Null(Hud.balanceObj);
        Assert.Equal(0, Control<Transform>("con_BalanceContainer").Transform.ChildCount);
    }

    [Fact]
    public void A_holder_whose_container_is_hidden_loads_nothing_so_it_never_leaves_a_meter_that_cannot_run()
    {
        StageUICtl.Instance!.BalanceContainer!.GameObject.SetActive(false);
        var values = Values(EventKey.BalanceStop);

        Raise(EventKey.HelicopterShowFinish);
        Frames(3);

        Assert.Null(BalanceUI.Instance);
        Assert.Empty(values);
    }
}
