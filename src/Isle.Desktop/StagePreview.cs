using System.Collections;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Autoplay;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Desktop;

/// <summary>
/// For a screenshot of a moment of the first stage, once its blocks rest: a drag in flight (the
/// pointer picks the first block of the solution and holds it most of the way to its place), a
/// refused drop (let go one cell aside, the game stilled mid-refusal).
/// </summary>
internal static class StagePreview
{
    private const int Moves = 12;

    private const int RefusalFramesShown = 16;

    /// <summary>The moments it shows, by the host's preview names.</summary>
    public static readonly string[] Moments = ["drag", "refused"];

    public static void Begin(string moment)
    {
        var input = new ScriptedInput();
        Runtime.Loop.InputSource = input;
        Runtime.Routines.Start(Show(input, moment));
    }

    private static IEnumerator Show(ScriptedInput input, string moment)
    {
        var opened = false;
        EventCenter.Instance.AddListener(EventKey.IslandMoveToTarget, () => opened = true);
        var stage = GameCtl.Instance;
        while (!opened || stage.currentGameStep != GameStep.Free || !AllResting(stage)) yield return null;
        var drag = Drag(stage, input, moment == "refused");
        while (drag.MoveNext()) yield return drag.Current;
    }

    private static IEnumerator Drag(GameCtl stage, ScriptedInput input, bool refused)
    {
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
