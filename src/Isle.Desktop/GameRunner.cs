using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Game;
using Isle.Game.Autoplay;

namespace Isle.Desktop;

/// <summary>Steps the game and draws it until the window closes, the frame budget is spent or the bot has finished.</summary>
public sealed class GameRunner(IRenderBackend backend, HostOptions options, AutoplayBot? bot = null)
{
    private const float HeadlessStep = 1f / 60f;
    private const float LongestStep = 0.1f;

    public int Run()
    {
        var frame = 0;
        while (!backend.CloseRequested && (options.Frames is not { } limit || frame < limit) && bot is not { IsFinished: true })
        {
            frame++;
            if (options.Screenshot != null && frame == options.Frames) backend.RequestScreenshot(options.Screenshot);
            Runtime.Loop.Step(options.Headless ? HeadlessStep : Math.Min(backend.FrameSeconds, LongestStep));
            backend.Render();
        }
        GameBootstrap.Quit();
        if (options.Screenshot != null && frame == options.Frames) Console.WriteLine($"screenshot saved to {options.Screenshot}");
        return bot?.Error == null ? 0 : 1;
    }
}
