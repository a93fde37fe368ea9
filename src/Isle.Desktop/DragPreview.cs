using System.Collections;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Rendering;
using Isle.Game.Autoplay;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Desktop;

/// <summary>
/// For a screenshot of a drag in flight: once the first stage's blocks rest, the pointer picks the
/// first block of the solution and carries it most of the way to its place, then holds it there
/// (or, refused, lets it go one cell aside, where it may not land, and stills the game mid-refusal).
/// </summary>
internal static class DragPreview
{
    private const int Moves = 12;

    private const int RefusalFramesShown = 16;

    public static void Begin(bool refused)
    {
        var input = new ScriptedInput();
        Runtime.Loop.InputSource = input;
        Runtime.Routines.Start(Drag(input, refused));
    }

    private static IEnumerator Drag(ScriptedInput input, bool refused)
    {
        var opened = false;
        EventCenter.Instance.AddListener(EventKey.IslandMoveToTarget, () => opened = true);
        var stage = GameCtl.Instance;
        while (!opened || stage.currentGameStep != GameStep.Free || !AllResting(stage)) yield return null;
        var move = PuzzlePlan.Solve(stage)![0];
        var block = move.Block.controller;
        var camera = Camera.Main!;
        var platform = Runtime.Platform;
        var centre = camera.WorldToScreenPoint(block.IslandCenter, platform.ScreenWidth, platform.ScreenHeight);
        var pointer = new Vector2(centre.X, centre.Y);
        input.PointerDown(pointer);
        input.Wait();
        while (!input.IsIdle) yield return null;
        var wanted = stage.playerIsland!.controller.Transform.Position + PlacementGrid.OffsetPosition(move.Ir + (refused ? 1 : 0), move.Jr);
        var gap = (wanted - block.Transform.Position) with { Y = 0 };
        var share = refused ? 1f : 0.85f;
        for (var k = 0; k < Moves; k++)
        {
            pointer += TouchCtl.DragForMove(gap * share / Moves, TouchCtl.Instance.moveSpeed, platform.ScreenWidth);
            input.MoveTo(pointer);
            input.Wait();
        }
        if (!refused) yield break;
        input.PointerUp(pointer);
        // Stills the game mid-refusal, so a screenshot taken any frame later shows the flash.
        for (var frame = 0; frame < RefusalFramesShown; frame++) yield return null;
        Runtime.Time.TimeScale = 0;
    }

    private static bool AllResting(GameCtl stage) =>
        stage.islandBlocks.Count > 0 && stage.islandBlocks.All(b => Vector3.Distance(b.initPos, b.islandObj.Transform.Position) < 0.01f);
}
