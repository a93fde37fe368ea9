using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;

namespace Isle.Game.Tests.Island.Stage;

/// <summary>Every stage of the campaign, loaded in turn: where its blocks will rest, seen through the puzzle view.</summary>
public sealed class RestingBlocksInViewTests : StageTestBase
{
    /// <summary>Window shapes from a 9:16 phone to a 9:21 one, and a landscape desktop window.</summary>
    private static readonly (int Width, int Height)[] Shapes = [(540, 960), (1080, 2340), (1080, 2520), (960, 540)];

    [Fact]
    public void Every_block_of_every_stage_rests_off_the_outline_and_wholly_inside_the_window_at_every_shape()
    {
        var problems = new List<string>();
        var stages = 0;
        while (StageMgr.Instance.GetLevelplanItem(PlayerDataCtl.Instance.GetNextStageID()) != null)
        {
            Assert.False(PlayerDataCtl.Instance.IsPassStage(PlayerDataCtl.Instance.GetNextStageID()), "the campaign runs in a circle");
            GameCtl.Instance.StartStage();
            RunUntil(() => Stage.isIslandLoaded && Stage.islandBlocks.Count > 0, $"stage {PlayerDataCtl.Instance.GetNextStageID()} to load");
            stages++;
            var camera = PuzzleView();
            var points = StageSceneCtl.Instance.GetIslandAppearPos(Stage.islandBlocks.Count);
            for (var k = 0; k < Stage.islandBlocks.Count; k++)
            {
                var block = Stage.islandBlocks[k];
                var toRest = points[k][1] - block.controller.IslandCenter;
                if (Overlaps(block.controller, toRest, Stage.targetIsland!.controller) || Overlaps(block.controller, toRest, Stage.playerIsland!.controller))
                    problems.Add($"stage {Stage.currentStageID} block {k + 1} of {Stage.islandBlocks.Count} rests on the outline");
                foreach (var (width, height) in Shapes)
                {
                    var margin = width * 0.01f;
                    foreach (var corner in Corners(block.controller).Select(c => c + toRest))
                    {
                        var p = camera.WorldToScreenPoint(corner, width, height);
                        if (p.X >= margin && p.X <= width - margin && p.Y >= margin && p.Y <= height - margin) continue;
                        problems.Add($"stage {Stage.currentStageID} block {k + 1} of {Stage.islandBlocks.Count} at {width}x{height}: a corner at ({p.X:0}, {p.Y:0})");
                        break;
                    }
                }
            }
            PlayerDataCtl.Instance.PassStage(Stage.currentStageID);
        }

        Assert.True(stages == StageMgr.Instance.levelplanItems.Count, $"only {stages} stages were looked at");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The stage camera placed at the puzzle view, as it stands while the blocks rest.</summary>
    private static Camera PuzzleView()
    {
        var ctl = CameraCtl.Instance;
        ctl.virtualCamera.TrackPosition = ctl.puzzleCameraPos;
        ctl.virtualCamera.Apply();
        return Camera.Main!;
    }

    /// <summary>Whether a tile of <paramref name="block"/>, moved by <paramref name="toRest"/>, lies over a tile of <paramref name="island"/> on the ground.</summary>
    private static bool Overlaps(IslandController block, Vector3 toRest, IslandController island) =>
        block.islandItems.Any(mine => island.islandItems.Any(theirs =>
        {
            var gap = mine.Transform.Position + toRest - theirs.Transform.Position;
            var reach = (mine.Transform.LossyScale.X + theirs.Transform.LossyScale.X) * IslandGridRules.CellSize / 2;
            return MathF.Abs(gap.X) < reach && MathF.Abs(gap.Z) < reach;
        }));

    /// <summary>The corners of every tile of <paramref name="island"/>, top and underside, where they are now.</summary>
    private static IEnumerable<Vector3> Corners(IslandController island)
    {
        const float half = 1f;
        foreach (var tile in island.islandItems)
            foreach (var x in new[] { -half, half })
                foreach (var z in new[] { -half, half })
                    foreach (var y in new[] { 0f, -1f })
                        yield return Vector3.Transform(new Vector3(x, y, z), tile.Transform.LocalToWorld);
    }
}
