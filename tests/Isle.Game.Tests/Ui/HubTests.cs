/*
 * Drives the hub, the HUD and the pause window and checks which of them show, what the game step
 * and time scale become and which events go out. HubTestBase passes the given stages and starts
 * the game in its constructor, so a test begins with a running game and first lets half a second
 * of frames go by. The two classes differ in that history: one player has passed nothing, the
 * other stages 1, 2, 3 and 101.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Ui;

public sealed class NewPlayerHubTests : HubTestBase
{
    [Fact]
    public void A_new_players_first_stage_shows_the_HUD_without_the_skill_row_over_a_hidden_main_container()
    {
        RunFor(0.5f);

        Assert.True(Hud.GameObject.ActiveInHierarchy);
        // ActiveSelf reads the row's own switch; with the HUD just shown to be active, the row
        // must have been hidden for itself.
        Assert.False(Hud.GetSavedComponent<Transform>("con_Skill")!.GameObject.ActiveSelf);
        Assert.False(MainContainer.ActiveSelf);
        Assert.False(Pause.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pause_window_waits_hidden_and_its_buttons_work_while_the_game_is_stopped()
    {
        RunFor(0.5f);
        var returned = 0;
        EventCenter.Instance.AddListener(EventKey.ReturnToMap, () => returned++);

        // No frame runs between the clicks, so each handler must do its work inside Invoke, even
        // at a time scale of 0.
        Hud.GetSavedComponent<Button>("btn_Stop")!.OnClick.Invoke();
        Assert.Equal(0f, Runtime.Time.TimeScale);
        Assert.True(Pause.GameObject.ActiveInHierarchy);

        Pause.GetSavedComponent<Button>("btn_RestartStage")!.OnClick.Invoke();

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Equal(1, returned);
        Assert.Equal(1, GameCtl.Instance.currentStageID);
        Assert.Equal(GameStep.Free, GameCtl.Instance.currentGameStep);
        Assert.True(Hud.GetSavedComponent<Transform>("con_LoadingContainer")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Quitting_shows_the_main_container_and_its_start_button_begins_the_next_stage_again()
    {
        RunFor(0.5f);
        Hud.GetSavedComponent<Button>("btn_Stop")!.OnClick.Invoke();

        Pause.GetSavedComponent<Button>("btn_QuitStage")!.OnClick.Invoke();

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.True(MainContainer.ActiveSelf);
        Assert.Equal(GameStep.None, GameCtl.Instance.currentGameStep);

        Hub.GetSavedComponent<Button>("btn_GO")!.OnClick.Invoke();
        Assert.Equal(GameStep.Free, GameCtl.Instance.currentGameStep);
    }

    [Fact]
    public void The_boss_button_calls_the_boss()
    {
        RunFor(0.5f);
        var called = 0;
        EventCenter.Instance.AddListener(EventKey.StartChallangeBoss, () => called++);

        Hud.GetSavedComponent<Button>("btn_Boss")!.OnClick.Invoke();

        Assert.Equal(1, called);
    }

    [Fact]
    public void Continuing_lets_game_time_run_again()
    {
        RunFor(0.5f);
        // Pausing through GameCtl keeps this test on the continue button alone, without btn_Stop.
        GameCtl.Instance.PauseGame();

        Pause.GetSavedComponent<Button>("btn_ContinueStage")!.OnClick.Invoke();

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.False(Pause.GameObject.ActiveSelf);
    }
}

public sealed class ReturningPlayerHubTests() : HubTestBase(1, 2, 3, 101)
{
    [Fact]
    public void A_returning_player_sees_the_main_container_until_a_stage_starts_and_later_stages_show_the_skill_row()
    {
        RunFor(0.5f);
        Assert.True(MainContainer.ActiveInHierarchy);
        Assert.False(Hud.GameObject.ActiveSelf);

        Hub.GetSavedComponent<Button>("btn_GO")!.OnClick.Invoke();

        // The last passed stage is 101, so the start button opens 102.
        Assert.Equal(102, GameCtl.Instance.currentStageID);
        Assert.True(Hud.GameObject.ActiveInHierarchy);
        Assert.True(Hud.GetSavedComponent<Transform>("con_Skill")!.GameObject.ActiveSelf);
    }
}
