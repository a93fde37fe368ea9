using System.Collections;
using System.Globalization;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Ui;
using Isle.Game.Editor;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Autoplay;

// The level editor, as a designer uses it: a three-block stage drawn cell by cell, refused while it
// is incomplete, checked, saved, played to its end and back in the editor.
public sealed partial class AutoplayBot
{
    /// <summary>The outline: a 3 × 3 square on rows and columns 3 to 5; the starting island is its first row.</summary>
    private static readonly (int I, int J)[] Outline = [(3, 3), (3, 4), (3, 5), (4, 3), (4, 4), (4, 5), (5, 3), (5, 4), (5, 5)];

    /// <summary>Frames the bot waits after each step it reports, so one watching the window can see it.</summary>
    private const int WatchFrames = 120;

    private static readonly (int I, int J)[] StartingIsland = [(3, 3), (3, 4), (3, 5)];

    /// <summary>A single cell, a domino and an L shape, which cover the rest of the square in exactly one way.</summary>
    private static readonly (int I, int J)[][] Blocks =
    [
        [(4, 3)],
        [(5, 3), (5, 4)],
        [(4, 4), (4, 5), (5, 5)],
    ];

    /// <summary>
    /// Starts the bot on the level editor (opened by the host): it draws a stage, tries to play it
    /// with a block missing, completes, checks and saves it, plays it through and returns to the
    /// editor. One line per step, each with the frame it happened on.
    /// </summary>
    public static AutoplayBot BeginEditorTrial(ScriptedInput input, TextWriter output)
    {
        var bot = Create(input, output);
        bot._stageLimit = 1;
        bot._script.Push(bot.EditorTrial());
        return bot;
    }

    private IEnumerator EditorTrial()
    {
        yield return WaitUntil(() => MapMakerUI.Instance is { IsOpen: true }, "the level editor to open");
        var editor = MapMakerUI.Instance!;
        yield return Frames(20);
        yield return TapControl(editor, "btn_Create");
        yield return TapControl(editor, "btn_CreateStageData");
        yield return TapControl(editor, "btn_ShowEditStage");
        foreach (var cell in Outline) yield return TapCell(editor, cell);
        yield return TapControl(editor, "tog_SelInitIsland");
        foreach (var cell in StartingIsland) yield return TapCell(editor, cell);
        yield return TapControl(editor, "tog_SelBlocks");
        for (var k = 0; k < Blocks.Length; k++)
        {
            yield return TapControl(editor, "btn_AddBlock");
            foreach (var cell in Blocks[k]) yield return TapCell(editor, cell);
            if (k != Blocks.Length - 2) continue;
            yield return TapControl(editor, "btn_Play");
            Say($"play refused: {editor.MessageText}");
            yield return Frames(WatchFrames);
        }
        Say($"stage {editor.currentData.StageID}: {editor.VerdictText}");
        yield return Frames(WatchFrames);
        yield return TapControl(editor, "btn_Save");
        Say(editor.MessageText);
        _puzzleOpen = false;
        yield return TapControl(editor, "btn_Play");
        var stage = GameCtl.Instance;
        _current = new StageTally(stage.currentStageID, Runtime.Time.Time);
        _stages.Add(_current);
        yield return WaitUntil(() => _puzzleOpen, "the edited stage's puzzle to open");
        Say("the edited stage is in play");
        yield return Frames(WatchFrames);
        yield return SolvePuzzle(stage);
        yield return FightBoss(stage);
        yield return WaitUntil(() => MapMakerUI.Instance is { IsOpen: true }, "the editor to come back");
        _output.WriteLine(_current.Line());
        _current = null;
        yield return Frames(20);
        Say(editor.MessageText);
    }

    private void Say(string line) => _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"editor (frame {Runtime.Time.FrameCount}): {line}"));

    private IEnumerator TapControl(MapMakerUI editor, string name)
    {
        var control = editor.Transform.FindDescendent(name) ?? throw new BotStuckException($"the editor has no control \"{name}\"");
        // Panels grow into place as they open: the control is tapped once it has come to rest.
        yield return Frames(12);
        _hand.Tap(RectTransform.Of(control.GameObject));
        yield return InputPlayed();
    }

    private IEnumerator TapCell(MapMakerUI editor, (int I, int J) cell)
    {
        _hand.Tap(RectTransform.Of(editor.MapItems[cell.I * EditorGrid.Size + cell.J].GameObject));
        yield return InputPlayed();
    }
}
