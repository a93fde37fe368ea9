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
    public void A_new_player_sees_stage_1_with_its_islands_on_the_sea_once_the_loading_cover_has_gone()
    {
        Skip.If(!HasDisplay(), "needs a display (DISPLAY or WAYLAND_DISPLAY); run the tests under xvfb-run");
        var work = Path.Combine(Path.GetTempPath(), "isle-window-test", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        var shot = Path.Combine(work, "shot.png");

        var (exitCode, output) = GameProcess.Run("--frames", "400", "--screenshot", shot, "--data-dir", Path.Combine(work, "data"));

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        var (width, height, pixels) = ImageFile.Load(shot);
        Assert.Equal((540, 960), (width, height));
        var distinct = pixels.Select(p => (p.R8, p.G8, p.B8)).Distinct().Count();
        Assert.True(distinct > 500, $"only {distinct} distinct colours: the frame looks blank");
        // The loading cover is a dark panel over the whole screen; once it is gone the sea fills most of the picture.
        var sea = pixels.Count(p => p.B > p.R * 1.5f && p.B > 0.5f);
        Assert.True(sea > width * height / 2, $"only {sea} sea-coloured pixels: is the loading cover still up?");
        // The islands' grassy tops are the green on the blue sea.
        var land = pixels.Count(p => p.G > 0.6f && p.G > p.R * 1.2f && p.G > p.B * 1.5f);
        Assert.True(land > width * height / 200, $"only {land} grass-coloured pixels: no island in the picture");
        Directory.Delete(work, recursive: true);
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
