using System.Collections;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Game.Island;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Autoplay;

/// <summary>
/// Plays the campaign from the player's next stage through the player's own input paths: it
/// presses and drags blocks with the pointer, taps the HUD's recruit and skill buttons, the stage
/// report's buttons, the main container's start button and the guides' hands. It prints one line per stage and a last line with the totals; an
/// exception or a stage that stops moving ends the run with <see cref="Error"/> set.
/// </summary>
public sealed partial class AutoplayBot : Behaviour, IScriptedRun
{
    /// <summary>Game seconds a stage may take before the bot calls it stuck.</summary>
    public const float StageTimeLimit = 900f;

    /// <summary>Losses of one stage in a row after which the bot stops trying, unless told otherwise.</summary>
    public const int LossesBeforeGivingUp = 3;

    private readonly Stack<IEnumerator> _script = new();
    private readonly List<StageTally> _stages = new();
    private BotHand _hand = null!;
    private TextWriter _output = TextWriter.Null;
    private int? _stageLimit;
    private int _lossesBeforeGivingUp = LossesBeforeGivingUp;
    private StageTally? _current;
    private bool _puzzleOpen;
    private string? _waitingFor;
    private bool _campaignOver;

    /// <summary>The run is over, finished or failed.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Why the run failed; null while it runs or when it ran through.</summary>
    public string? Error { get; private set; }

    public bool Failed => Error != null;

    /// <summary>Every stage played so far, in order.</summary>
    public IReadOnlyList<StageTally> Stages => _stages;

    public int Won => _stages.Count(s => s.Won);

    public int Lost => _stages.Count(s => !s.Won);

    /// <summary>Starts the bot in the running game; it takes the pointer over from <paramref name="input"/>'s previous source.</summary>
    /// <param name="stageLimit">How many stages to play at most; null plays to the campaign's end.</param>
    /// <param name="lossesBeforeGivingUp">Losses of one stage in a row that end the run.</param>
    public static AutoplayBot Begin(ScriptedInput input, int? stageLimit, TextWriter output, int lossesBeforeGivingUp = LossesBeforeGivingUp)
    {
        var bot = Create(input, output);
        bot._stageLimit = stageLimit;
        bot._lossesBeforeGivingUp = lossesBeforeGivingUp;
        bot._script.Push(bot.Campaign());
        return bot;
    }

    private static AutoplayBot Create(ScriptedInput input, TextWriter output)
    {
        Runtime.Loop.InputSource = input;
        var bot = new GameObject("AutoplayBot").AddComponent<AutoplayBot>();
        bot._hand = new BotHand(input);
        bot._output = output;
        return bot;
    }

    protected override void OnEnable()
    {
        var events = EventCenter.Instance;
        events.AddListener(EventKey.IslandMoveToTarget, Event_PuzzleOpen);
        events.AddListener<int>(EventKey.CreateSoldier, Event_Recruited);
        events.AddListener<int>(EventKey.ReleaseHeroSkill, Event_SkillReleased);
        events.AddListener<ReportType>(EventKey.StageOver, Event_StageOver);
        events.AddListener(EventKey.BegainBossFight, Event_BossFightBegun);
    }

    protected override void OnDisable()
    {
        var events = EventCenter.Instance;
        events.RemoveListener(EventKey.IslandMoveToTarget, Event_PuzzleOpen);
        events.RemoveListener<int>(EventKey.CreateSoldier, Event_Recruited);
        events.RemoveListener<int>(EventKey.ReleaseHeroSkill, Event_SkillReleased);
        events.RemoveListener<ReportType>(EventKey.StageOver, Event_StageOver);
        events.RemoveListener(EventKey.BegainBossFight, Event_BossFightBegun);
    }

    protected override void Update()
    {
        if (IsFinished) return;
        try
        {
            Step();
        }
        catch (Exception e)
        {
            Fail(e is BotStuckException ? e.Message : $"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Runs the script to its next frame wait; a yielded script runs nested, to its end.</summary>
    private void Step()
    {
        while (_script.Count > 0)
        {
            var top = _script.Peek();
            if (!top.MoveNext())
            {
                _script.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _script.Push(nested);
                continue;
            }
            if (_current != null && Runtime.Time.Time - _current.StartTime > StageTimeLimit)
                throw new BotStuckException($"stage {_current.StageID} did not end within {StageTimeLimit} s of game time");
            return;
        }
        Finish();
    }

    private IEnumerator Campaign()
    {
        var lossesInARow = 0;
        while (_stageLimit is not { } limit || _stages.Count < limit)
        {
            yield return PlayStage();
            if (_campaignOver) break;
            var played = _stages[^1];
            lossesInARow = played.Won ? 0 : lossesInARow + 1;
            if (lossesInARow >= _lossesBeforeGivingUp)
            {
                _output.WriteLine($"autoplay: gave up after losing stage {played.StageID} {lossesInARow} times in a row");
                break;
            }
            // The guides the stage's end brought run first: one of them may start the next stage.
            yield return SettleStageSelect();
            if (MainContainerShown) yield return SpendOnHeroes();
        }
        // The last stage played may have finished a chapter: its box is still to collect.
        if (MainContainerShown) yield return SettleStageSelect();
    }

    /// <summary>
    /// Plays the next stage: a new player's first starts by itself, a guide may start one, every
    /// other starts from the stage select's start button. With no stage to start (the campaign's
    /// end), the run is over.
    /// </summary>
    private IEnumerator PlayStage()
    {
        // The game scene exists once the loading screen has gone.
        yield return WaitUntil(() => !Loading.isLoading && WindowBase.Instance != null, "the game to load");
        var stage = GameCtl.Instance;
        yield return WaitUntil(() => _puzzleOpen || MainContainerShown, "the stage or the main container");
        var startTime = Runtime.Time.Time;
        if (!_puzzleOpen && MainContainerShown)
        {
            yield return SettleStageSelect();
            startTime = Runtime.Time.Time;
            if (MainContainerShown && !_puzzleOpen)
            {
                _hand.Tap(StartButton());
                yield return InputPlayed();
                if (MainContainerShown)
                {
                    _campaignOver = true;
                    yield break;
                }
            }
        }
        _current = new StageTally(stage.currentStageID, startTime);
        _stages.Add(_current);
        yield return WaitUntil(() => _puzzleOpen, $"stage {_current.StageID}'s puzzle to open");
        yield return SolvePuzzle(stage);
        yield return FightBoss(stage);
        yield return SettleReport();
        yield return WaitUntil(() => MainContainerShown, "the stage to be settled");
        _puzzleOpen = false;
        _output.WriteLine(_current.Line());
        _current = null;
    }

    /// <summary>Waits frame by frame until <paramref name="done"/> holds (the stage time limit guards it).</summary>
    private IEnumerator WaitUntil(Func<bool> done, string what)
    {
        _waitingFor = what;
        while (!done()) yield return null;
        _waitingFor = null;
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    /// <summary>The stage being played has raised its "StageOver".</summary>
    private bool StageEnded => _current?.Outcome != null;

    private void Finish()
    {
        IsFinished = true;
        _output.WriteLine($"autoplay: {Won} won, {Lost} lost of {_stages.Count}");
    }

    private void Fail(string why)
    {
        var waiting = _waitingFor == null ? "" : $" (waiting for {_waitingFor})";
        Error = why + waiting;
        IsFinished = true;
        _output.WriteLine($"autoplay: error: {Error}");
    }

    private void Event_PuzzleOpen() => _puzzleOpen = true;

    private void Event_Recruited(int soldierID)
    {
        if (_current != null) _current.Recruits++;
    }

    private void Event_SkillReleased(int heroID)
    {
        if (_current != null) _current.Skills++;
    }

    private void Event_BossFightBegun()
    {
        if (_current != null) _current.BossFightStartTime ??= Runtime.Time.Time;
    }

    private void Event_StageOver(ReportType report)
    {
        if (_current == null || _current.Outcome != null) return;
        _current.Outcome = report;
        _current.EndTime = Runtime.Time.Time;
    }

    private sealed class BotStuckException(string message) : Exception(message);
}
