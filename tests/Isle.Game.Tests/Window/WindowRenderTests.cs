using Isle.Engine.Rendering.Raylib;

namespace Isle.Game.Tests.Window;

/// <summary>
/// Opens the real game window (in a child process, so a driver crash cannot take the test host
/// down) and checks what it drew. Needs a display; .ci/run provides one with Xvfb and fails
/// when this test was skipped.
/// </summary>
public sealed class WindowRenderTests
{
    [SkippableFact]
    public void The_window_draws_a_lit_island_on_the_sea_with_the_panel()
    {
        Skip.If(!HasDisplay(), "needs a display (DISPLAY or WAYLAND_DISPLAY); run the tests under xvfb-run");
        var work = Path.Combine(Path.GetTempPath(), "isle-window-test", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        var shot = Path.Combine(work, "shot.png");

        var (exitCode, output) = GameProcess.Run("--frames", "60", "--screenshot", shot, "--data-dir", Path.Combine(work, "data"));

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        var (width, height, pixels) = ImageFile.Load(shot);
        Assert.Equal((540, 960), (width, height));
        var distinct = pixels.Select(p => (p.R8, p.G8, p.B8)).Distinct().Count();
        Assert.True(distinct > 500, $"only {distinct} distinct colours: the frame looks blank");
        // The enemy island is the warm colour on a blue sea: enough of it means the islands were drawn.
        var enemyLand = pixels.Take(width * height * 7 / 10).Count(p => p.R > 0.6f && p.R > p.B * 1.6f);
        Assert.True(enemyLand > width * height / 200, $"only {enemyLand} red-island pixels: no island in the picture");
        var sea = pixels.Count(p => p.B > p.R * 1.5f && p.B > 0.5f);
        Assert.True(sea > width * height / 10, $"only {sea} sea-coloured pixels");
        Directory.Delete(work, recursive: true);
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
