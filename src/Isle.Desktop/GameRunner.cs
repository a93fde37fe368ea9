using Isle.Engine;
using Isle.Engine.Hosting;
using Isle.Engine.Rendering;
using Isle.Game;
using Isle.Game.Autoplay;
using Isle.Game.Player;

namespace Isle.Desktop;

/// <summary>Steps the game and draws it until the window closes, the frame budget is spent, the scripted run (bot or soak) has finished or the game asks to start afresh.</summary>
public sealed class GameRunner(IRenderBackend backend, HostOptions options, IScriptedRun? run = null)
{
    private readonly FixedStepper _stepper = new();

    public int Run()
    {
        var frame = 0;
        var shotRequested = false;
        while (!backend.CloseRequested && !Runtime.Platform.QuitRequested && !Runtime.Platform.RestartRequested && (options.Frames is not { } limit || frame < limit) && run is not { IsFinished: true })
        {
            frame++;
            // Headless frames are game steps; the window runs as many steps as its frame took, and
            // one in its first frame (which has no frame time yet), so the first picture answers the pointer.
            var steps = options.Headless || frame == 1 ? 1 : _stepper.StepsFor(backend.FrameSeconds);
            for (var i = 0; i < steps; i++) Runtime.Loop.Step(_stepper.Step);
            var isLastFrame = frame == options.Frames || run is { IsFinished: true };
            if (options.Screenshot != null && isLastFrame) shotRequested = backend.RequestScreenshot(options.Screenshot);
            backend.Render();
        }
        if (!options.Headless) GameSettingsCtl.Instance.RememberWindowSize(Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight);
        GameBootstrap.Quit();
        if (shotRequested && backend.ScreenshotSaved) Console.WriteLine($"screenshot saved to {options.Screenshot}");
        else if (shotRequested) Console.Error.WriteLine($"IsleSiege: the screenshot could not be saved to {options.Screenshot}");
        return run is { Failed: true } || (shotRequested && !backend.ScreenshotSaved) ? 1 : 0;
    }
}
