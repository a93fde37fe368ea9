/*
 * Plays the opening of a real stage and checks what the HUD shows along the way. The constructor
 * subscribes to the balance event before either test advances the game, and the tests then wait on
 * conditions, such as a recorded event, and not on fixed frame counts. One follows the balance
 * meter to its end, the other the loading cover and the title row.
 */
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>The HUD through a real stage opening, for a new player.</summary>
public sealed class HudOpeningTests : StageTestBase
{
    private readonly List<float> _balance = new();
    private BalanceUI? _shownMeter;

    public HudOpeningTests()
    {
        EventCenter.Instance.AddListener<float>(EventKey.BalanceStop, _balance.Add);
    }

    [Fact]
    public void The_meter_is_shown_in_a_shown_container_and_the_stage_hears_its_centre_exactly_once()
    {
        RunUntil(() => FirstRaised.ContainsKey(EventKey.HelicopterShowFinish), "the helicopter");
        // The condition stores the meter while it polls, so the same object can still be asked for
        // IsDestroyed once the opening is over.
        RunUntil(() => (_shownMeter = BalanceUI.Instance) != null, "the balance meter");
        Assert.True(_shownMeter!.GameObject.ActiveInHierarchy);

        PlayOpening();

        // Comparing the whole list checks value and count together: a second raise would add an
        // entry and fail.
        Assert.Equal([BalanceUI.StartValue], _balance);
        Assert.True(_shownMeter.IsDestroyed);
    }

    [Fact]
    public void The_cover_is_up_while_the_stage_loads_and_the_title_row_shows_once_the_camera_has_arrived()
    {
        var hud = StageMainUI.Instance!;
        StepFrame();
        Assert.True(hud.GetSavedComponent<Transform>("con_LoadingContainer")!.GameObject.ActiveInHierarchy);
        Assert.False(hud.GetSavedComponent<Transform>("con_TitleContainer")!.GameObject.ActiveSelf);

        RunUntil(() => FirstRaised.ContainsKey(EventKey.CameraArriveLowest), "the camera to reach the puzzle view");

        Assert.False(hud.GetSavedComponent<Transform>("con_LoadingContainer")!.GameObject.ActiveSelf);
        Assert.True(hud.GetSavedComponent<Transform>("con_TitleContainer")!.GameObject.ActiveSelf);
        Assert.Equal("初登小岛", hud.GetSavedComponent<Text>("txt_StageMsg")!.Value);
        Assert.Equal(2, hud.blockSlots.Count);
    }
}
