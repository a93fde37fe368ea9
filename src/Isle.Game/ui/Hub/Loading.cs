using System.Collections;
using Isle.Engine;
using Isle.Engine.Routines;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The start-up scene's loader: after a short pause it builds the game scene in the background
/// and counts its progress up one percent a frame towards what has been built (all of it once the
/// build reaches 90%), showing the count on the loading screen; at 100 the game scene comes alive
/// and the loading screen goes. The game scene is loaded once per run: a second loader does nothing.
/// </summary>
public sealed class Loading : Behaviour
{
    public const float StartDelay = 0.2f;

    private static bool _isInit;
    private static bool _forgetTracked;
    private int _currProgress;

    /// <summary>The game scene to load; set by whoever makes the loader.</summary>
    public SceneLoadOperation? operation;

    /// <summary>The loading screen's bar and text; set with the scene.</summary>
    public LoadingUI? loadingUI;

    /// <summary>Whether a loader has begun this run.</summary>
    public static bool isInit => _isInit;

    /// <summary>A loader has begun and the game scene is not alive yet.</summary>
    public static bool isLoading { get; private set; }

    /// <summary>The count shown, 0 to 100.</summary>
    public int currProgress => _currProgress;

    protected override void Start()
    {
        if (_isInit || operation == null) return;
        _isInit = true;
        if (!_forgetTracked) GameReset.Track(() => (_isInit, _forgetTracked, isLoading) = (false, false, false));
        _forgetTracked = true;
        isLoading = true;
        Runtime.Routines.Start(Load(operation), this);
    }

    private IEnumerator Load(SceneLoadOperation operation)
    {
        loadingUI?.ShowProgress(0);
        yield return new WaitForSeconds(StartDelay);
        while (_currProgress < 100)
        {
            operation.Advance();
            var target = operation.progress >= 0.9f ? 100 : (int)(operation.progress * 100);
            if (_currProgress < target) _currProgress++;
            loadingUI?.ShowProgress(_currProgress);
            yield return null;
        }
        operation.AllowSceneActivation();
        isLoading = false;
        GameObject.Destroy(GameObject);
    }
}
