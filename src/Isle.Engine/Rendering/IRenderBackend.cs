using Isle.Engine.Hosting;

namespace Isle.Engine.Rendering;

/// <summary>Draws the live scene: into a window, or nowhere (headless runs).</summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>True once the player asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Real seconds the last frame took, for the frame loop's delta.</summary>
    float FrameSeconds { get; }

    /// <summary>Draws one frame of <see cref="Runtime.Scene"/> and updates the screen size.</summary>
    void Render();

    /// <summary>Saves the picture of the next rendered frame as a PNG; false when this backend draws nothing.</summary>
    bool RequestScreenshot(string path);

    /// <summary>Whether the last requested picture was written (false until one is).</summary>
    bool ScreenshotSaved { get; }
}

/// <summary>A backend that draws nothing; the frame loop runs as fast as it can.</summary>
public sealed class HeadlessBackend : IRenderBackend
{
    public bool CloseRequested => false;

    public float FrameSeconds => FixedStep.Length;

    public void Render() { }

    public bool RequestScreenshot(string path) => false;

    public bool ScreenshotSaved => false;

    public void Dispose() { }
}
