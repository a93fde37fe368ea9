using Isle.Engine.Rendering.Raylib;

namespace Isle.Game.Tests.Window;

/// <summary>
/// A rewarded video played in the real window (the host's video preview, in a child process): it
/// covers the game while it plays, and once watched to the end it pays and gives the game back.
/// </summary>
public sealed class RewardVideoWindowTests
{
    [SkippableTheory]
    [InlineData(100, true)]
    [InlineData(700, false)]
    public void The_video_covers_the_whole_window_until_it_has_been_watched_and_paid(int frames, bool covered)
    {
        Skip.If(!HasDisplay(), "needs a display (DISPLAY or WAYLAND_DISPLAY); run the tests under xvfb-run");
        var work = Path.Combine(Path.GetTempPath(), "isle-window-test", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        var shot = Path.Combine(work, "shot.png");

        var (exitCode, output) = GameProcess.Run("--preview", "video", "--seed", "1", "--frames", $"{frames}", "--screenshot", shot, "--data-dir", Path.Combine(work, "data"));

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        var (width, height, pixels) = ImageFile.Load(shot);
        // The video plays letterboxed on black; the game itself has no black of its own.
        var black = pixels.Count(p => p.R < 0.03f && p.G < 0.03f && p.B < 0.03f);
        if (covered) Assert.True(black > width * height / 4, $"only {black} black pixels: is the video window up?");
        else Assert.True(black < width * height / 50, $"{black} black pixels: the video window is still up");
        Assert.Equal(!covered, output.Contains("preview: the video's reward was granted", StringComparison.Ordinal));
        Directory.Delete(work, recursive: true);
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
