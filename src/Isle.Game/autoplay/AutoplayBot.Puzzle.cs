using System.Collections;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Game.Battle;
using Isle.Game.Island;

namespace Isle.Game.Autoplay;

// The puzzle: each block is pressed, dragged over its place and released, as a finger would.
public sealed partial class AutoplayBot
{
    /// <summary>World units a dragged block moves at most per pointer move.</summary>
    private const float DragStep = 1.2f;

    /// <summary>How close the dragged block must come to its place before it is let go.</summary>
    private const float DropTolerance = 0.3f;

    private const int PickAttempts = 3;

    /// <summary>Pointer moves one drag may take before the bot lets go and tries again.</summary>
    private const int MovesPerDrag = 400;

    /// <summary>Game seconds a block fight may go without anybody being hurt before the bot takes it as stalled.</summary>
    private const float StalledFightTime = 20f;

    /// <summary>The last block fight stands still: nobody can reach anybody, so the next block goes down meanwhile.</summary>
    private bool _fightStalled;

    private IEnumerator SolvePuzzle(GameCtl stage)
    {
        var plan = PuzzlePlan.Solve(stage) ?? throw new BotStuckException($"stage {stage.currentStageID}: the loose blocks cannot cover the outline");
        _fightStalled = false;
        foreach (var move in plan)
        {
            // A free block may be picked during a fight: a player bridges a garrison the army cannot reach.
            yield return WaitUntil(() => StageEnded || stage.currentGameStep == GameStep.Free || (_fightStalled && stage.currentGameStep == GameStep.Fight),
                "the stage to allow a pick");
            if (StageEnded) yield break;
            var placed = false;
            for (var attempt = 0; attempt < PickAttempts && !placed && !StageEnded; attempt++)
            {
                yield return PlaceBlock(stage, move, attempt);
                placed = stage.rangeIslandBlocks.Contains(move.Block);
            }
            if (StageEnded) yield break;
            if (!placed) throw new BotStuckException($"stage {stage.currentStageID}: block {move.Block.id} could not be laid at ({move.Ir}, {move.Jr})");
            _current!.Drops++;
            if (move.Block.type == IslandType.Enemy) yield return WaitForFight(stage, move.Block.id);
        }
    }

    /// <summary>Waits until the block fight is over, or has stood still for <see cref="StalledFightTime"/>.</summary>
    private IEnumerator WaitForFight(GameCtl stage, int blockId)
    {
        _waitingFor = $"the fight for block {blockId}";
        var health = FightersHealth();
        var since = Runtime.Time.Time;
        _fightStalled = false;
        while (!StageEnded && stage.currentGameStep == GameStep.Fight && !_fightStalled)
        {
            yield return null;
            var now = FightersHealth();
            if (now != health) (health, since) = (now, Runtime.Time.Time);
            _fightStalled = Runtime.Time.Time - since > StalledFightTime;
        }
        _waitingFor = null;
    }

    private static float FightersHealth() =>
        FightMgr.Instance.fightSoldiers.Concat(FightMgr.Instance.fightMonsters).OfType<SolderControllerBase>().Sum(unit => unit.HP);

    /// <summary>One press, drag and release of a block; the block may end up placed or sent back.</summary>
    private IEnumerator PlaceBlock(GameCtl stage, BlockMove move, int attempt)
    {
        if (PressPoint(move.Block, attempt) is not { } press) yield break;
        _hand.Press(press);
        yield return InputPlayed();
        if (stage.touchIsland != move.Block || !stage.isCanTouch)
        {
            _hand.Release();
            yield return InputPlayed();
            yield break;
        }
        var wanted = stage.playerIsland!.controller.Transform.Position + PlacementGrid.OffsetPosition(move.Ir, move.Jr);
        var touch = TouchCtl.Instance;
        for (var moves = 0; moves < MovesPerDrag && !StageEnded; moves++)
        {
            var gap = (wanted - move.Block.controller.Transform.Position) with { Y = 0 };
            if ((stage.ir, stage.jr) == (move.Ir, move.Jr) && gap.Length() < DropTolerance) break;
            var step = gap.Length() > DragStep ? Vector3.Normalize(gap) * DragStep : gap;
            _hand.MoveTo(_hand.Position + TouchCtl.DragForMove(step, touch.moveSpeed, Runtime.Platform.ScreenWidth));
            yield return InputPlayed();
        }
        _hand.Release();
        yield return InputPlayed();
        yield return WaitUntil(() => StageEnded || stage.currentGameStep != GameStep.IslandDown, $"block {move.Block.id} to come down");
    }

    /// <summary>The queued input has been read and the frame after it has run, so the game has acted on it.</summary>
    private IEnumerator InputPlayed()
    {
        while (!_hand.IsIdle) yield return null;
        yield return Frames(2);
    }

    /// <summary>
    /// A window pixel on one of the block's tiles where a press reaches this block and no other, a
    /// different tile for each attempt while there are enough; null when no tile can be reached.
    /// </summary>
    private static Vector2? PressPoint(IslandData block, int attempt)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var platform = Runtime.Platform;
        var reachable = new List<Vector2>();
        foreach (var tile in block.controller.islandItems)
        {
            var p = camera.WorldToScreenPoint(tile.Transform.Position, platform.ScreenWidth, platform.ScreenHeight);
            var pixel = new Vector2(p.X, p.Y);
            if (p.Z <= 0 || pixel.X < 0 || pixel.Y < 0 || pixel.X >= platform.ScreenWidth || pixel.Y >= platform.ScreenHeight) continue;
            if (TouchCtl.CastFromCamera(pixel) is { } hit && TouchCtl.FindIsland(hit.Transform) == block.controller) reachable.Add(pixel);
        }
        return reachable.Count == 0 ? null : reachable[attempt % reachable.Count];
    }
}
