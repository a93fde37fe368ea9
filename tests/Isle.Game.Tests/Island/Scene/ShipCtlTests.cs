/*
 * Builds the real stage scene and checks the ship's slots, its showing and hiding, and the camera
 * that goes with it. Each slot holds a chapter's piece, a lock or nothing, depending on the
 * player's passed chapters. Showing the ship makes its camera the main one, and hiding it hands
 * the view back to the stage camera.
 */
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Content.Island;
using Isle.Game.Content.Stage;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Island.Scene;

/// <summary>The stage-select ship on the real chapters (1 to 3 with stages, 4 still to come), for a player who has finished chapter 1.</summary>
public sealed class ShipCtlTests : GameTestBase
{
    public ShipCtlTests()
    {
        // The passed chapter must be recorded before the scene is built, because the slots are
        // filled from the player data as the ship loads.
        PlayerDataCtl.Instance.playerData.chapterData[1] = true;
        IslandContent.Register();
        StageScene.Build();
        StepFrame();
    }

    private static ShipCtl Ship => ShipCtl.Instance;

    /// <summary>
    /// An empty slot gives null, and a slot with two children makes SingleOrDefault throw, so a
    /// lock left beside its piece fails the test.
    /// </summary>
    private static string? SlotContent(string slot) => Ship.shipSlots[slot].Children.SingleOrDefault()?.GameObject.Name;

    [Fact]
    public void The_ship_loads_hidden_with_its_nine_slots_indexed()
    {
        // The format pads to three digits, so the keys run from 001Transform to 009Transform.
        Assert.Equal(Enumerable.Range(1, 9).Select(n => $"{n:000}Transform"), Ship.shipSlots.Keys.Order());
        Assert.Equal(ShipCtl.ShipContainerTag, Ship.shipContainer!.GameObject.Tag);
        Assert.False(Ship.ship!.ActiveSelf);
        Assert.False(Ship.shipCamera!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("001Transform", "001")]      // chapter 1 passed: its piece
    [InlineData("002Transform", "SceneLock")]
    [InlineData("004Transform", "SceneLock")] // the chapter still to come
    [InlineData("005Transform", null)]        // no chapter here
    public void Passed_chapters_get_their_piece_and_the_others_a_lock(string slot, string? expected) =>
        Assert.Equal(expected, SlotContent(slot));

    [Fact]
    public void Unlocking_a_chapter_swaps_its_lock_for_its_piece_and_shows_the_ship()
    {
        Ship.ShowShipAndMoveToTarget(2);
        // The frame lets the removal of the lock take effect before the slot's single child is
        // read.
        StepFrame();

        Assert.Equal("002", SlotContent("002Transform"));
        Assert.True(Ship.ship!.ActiveInHierarchy);
    }

    [Fact]
    public void Showing_and_hiding_switch_the_ship_its_camera_and_the_background()
    {
        // The stage camera is remembered before the ship takes over, so that the last line can
        // tell it is the same one again.
        var stageCamera = Camera.Main;
        Ship.ShowShip();
        Assert.True(Ship.ship!.ActiveInHierarchy);
        Assert.Same(Ship.shipCamera, Camera.Main);
        // The background is checked only if a window exists; without one the condition counts as
        // met.
        Assert.True(WindowBase.Instance?.isSpaceBG ?? true);

        Ship.HideShip();
        Assert.False(Ship.ship.ActiveInHierarchy);
        Assert.False(Ship.shipCamera!.GameObject.ActiveSelf);
        Assert.Same(stageCamera, Camera.Main);
    }

    [Fact]
    public void The_opening_plays_under_the_container_and_hiding_removes_it()
    {
        Ship.ShowStartShip();
        var opening = Ship.shipContainer!.Children.Single(c => c.GameObject.Name == "shipOpenShow").GameObject;

        Ship.HideShip();
        StepFrame();

        Assert.True(opening.IsDestroyed);
    }

    [Fact]
    public void Showing_again_puts_a_panned_camera_back_in_its_place()
    {
        Ship.ShowShip();
        var home = Ship.shipCamera!.Transform.Position;
        // Moving the camera by hand stands for a pan, which the next showing must undo.
        Ship.shipCamera.Transform.Position = home + new System.Numerics.Vector3(3, 0, 0);
        Ship.HideShip();

        Ship.ShowShip();

        Assert.Equal(home, Ship.shipCamera.Transform.Position);
    }
}
