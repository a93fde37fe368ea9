using Isle.Desktop;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Rendering;
using Isle.Engine.Rendering.Raylib;
using Isle.Game;

var options = HostOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"IsleSiege: {error}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
if (!options.Headless && !HasDisplay())
{
    Console.Error.WriteLine("Isle Siege needs a display to open its window (DISPLAY and WAYLAND_DISPLAY are unset): run it in a desktop session or under xvfb-run, or pass --headless.");
    return 1;
}

Runtime.Start(new EngineSettings { DataPath = options.DataDir, Seed = options.Seed });
using IRenderBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(GameBootstrap.Title, 540, 960);
Runtime.Loop.InputSource = options.Headless ? new ScriptedInput() : new RaylibInput();
GameBootstrap.Start();
return new GameRunner(backend, options).Run();

static bool HasDisplay() =>
    !OperatingSystem.IsLinux()
    || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
    || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
