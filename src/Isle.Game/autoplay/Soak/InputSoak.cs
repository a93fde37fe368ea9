using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Game.Autoplay;

/// <summary>
/// A long stretch of random input: presses, drags and taps anywhere, and taps on whatever button
/// is showing (the pause menu's included), moving on to the next stage every
/// <see cref="StageSeconds"/>. Every frame it checks the stage's invariants, that no error was
/// logged and that no stage stays loading; the first fault ends the run.
/// </summary>
public sealed class InputSoak : Behaviour, IScriptedRun
{
    /// <summary>Seconds (unscaled: a paused game counts) spent in each stage.</summary>
    public const float StageSeconds = 45f;

    /// <summary>Seconds a stage may take to load before the soak calls it stuck.</summary>
    public const float LoadingLimit = 30f;

    private const int MovesPerDrag = 8;

    private BotHand _hand = null!;
    private TextWriter _output = TextWriter.Null;
    private float _duration;
    private float _elapsed;
    private float _inStage;
    private float _loading;
    private int _startErrors;
    private int _stages = 1;
    private int _presses;
    private int _drags;
    private int _clicks;
    private int _dragMovesLeft;

    public bool IsFinished { get; private set; }

    /// <summary>The first fault found; null while none was.</summary>
    public string? Fault { get; private set; }

    public bool Failed => Fault != null;

    /// <summary>Starts the soak in the running game for <paramref name="seconds"/> of unscaled game time.</summary>
    public static InputSoak Begin(ScriptedInput input, float seconds, TextWriter output)
    {
        Runtime.Loop.InputSource = input;
        var soak = new GameObject("InputSoak").AddComponent<InputSoak>();
        soak._hand = new BotHand(input);
        soak._duration = seconds;
        soak._output = output;
        soak._startErrors = Runtime.Log.ErrorCount;
        return soak;
    }

    protected override void Update()
    {
        // The game scene is checked once the loading screen has let it come alive.
        if (IsFinished || Loading.isLoading) return;
        var dt = Runtime.Time.UnscaledDeltaTime;
        _elapsed += dt;
        _inStage += dt;
        Check(dt);
        if (Fault != null || _elapsed >= _duration)
        {
            Finish();
            return;
        }
        if (_inStage >= StageSeconds) NextStage();
        else if (_hand.IsIdle) Act();
    }

    private void Check(float dt)
    {
        var stage = GameCtl.Instance;
        var loading = stage.playerIsland != null && !stage.isIslandLoaded;
        _loading = loading ? _loading + dt : 0;
        if (_loading > LoadingLimit) Fault = $"stage {stage.currentStageID} still loading after {LoadingLimit} s";
        else if (Runtime.Log.ErrorCount > _startErrors) Fault = $"an error was logged: {Runtime.Log.LastError}";
        else if (StageInvariants.Problems(stage).FirstOrDefault() is { } problem) Fault = $"stage {stage.currentStageID}: {problem}";
    }

    /// <summary>One random gesture: a drag, a tap anywhere, or a tap on a button that is showing.</summary>
    private void Act()
    {
        var random = Runtime.Random;
        if (_dragMovesLeft > 0)
        {
            _dragMovesLeft--;
            _hand.MoveTo(_hand.Position + new Vector2(random.Range(-40f, 40f), random.Range(-40f, 40f)));
            if (_dragMovesLeft == 0) _hand.Release();
            return;
        }
        var roll = random.Range(0f, 1f);
        if (roll < 0.45f)
        {
            _hand.Press(RandomPoint());
            _dragMovesLeft = MovesPerDrag;
            _drags++;
        }
        else if (roll < 0.75f)
        {
            _hand.Tap(RandomPoint());
            _presses++;
        }
        else if (RandomButton() is { } button)
        {
            _hand.Tap(button);
            _clicks++;
        }
    }

    private static Vector2 RandomPoint()
    {
        var platform = Runtime.Platform;
        return new Vector2(Runtime.Random.Range(0f, platform.ScreenWidth), Runtime.Random.Range(0f, platform.ScreenHeight));
    }

    private static RectTransform? RandomButton()
    {
        var buttons = new List<Button>();
        Runtime.Scene.Visit(go =>
        {
            if (go.GetComponent<Button>() is { Interactable: true } button) buttons.Add(button);
        });
        return buttons.Count == 0 ? null : RectTransform.Of(buttons[Runtime.Random.Range(0, buttons.Count)].GameObject);
    }

    /// <summary>Marks the stage passed, leaves it as the pause menu does and starts the next; the last stage plays on.</summary>
    private void NextStage()
    {
        _inStage = 0;
        if (_dragMovesLeft > 0) _hand.Release();
        _dragMovesLeft = 0;
        var stage = GameCtl.Instance;
        if (!HasStageAfter(stage.currentStageID)) return;
        PlayerDataCtl.Instance.PassStage(stage.currentStageID);
        PauseWindow.Instance?.QuiteStage();
        stage.StartStage();
        _stages++;
    }

    private static bool HasStageAfter(int stageID)
    {
        var stages = StageMgr.Instance;
        if (stages.GetLevelplanItem(stageID) == null) return false;
        var nextChapter = stages.GetChapterFirstStageID(stages.GetChapterIDByStageID(stageID) + 1);
        return stages.GetLevelplanItem(stageID + 1) != null || stages.GetLevelplanItem(nextChapter) != null;
    }

    private void Finish()
    {
        IsFinished = true;
        var summary = string.Create(CultureInfo.InvariantCulture,
            $"soak: {_elapsed:0}s over {_stages} stages, {_drags} drags, {_presses} presses, {_clicks} button taps");
        _output.WriteLine(Fault == null ? summary + ", no fault" : summary + $", fault: {Fault}");
    }
}
