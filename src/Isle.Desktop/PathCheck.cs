using System.Text;

namespace Isle.Desktop;

/// <summary>What is wrong with a path given on the command line, judged by its name before anything is written.</summary>
internal static class PathCheck
{
    /// <summary>The longest file name, and the longest path, the file systems the game runs on take (in bytes).</summary>
    private const int MaxNameBytes = 255;
    private const int MaxPathBytes = 4095;

    public static string? TooLong(string path)
    {
        if (Encoding.UTF8.GetByteCount(path) > MaxPathBytes) return $"the path is longer than {MaxPathBytes} bytes";
        var longest = path.Split('/', '\\').MaxBy(part => Encoding.UTF8.GetByteCount(part)) ?? "";
        return Encoding.UTF8.GetByteCount(longest) > MaxNameBytes ? $"a name in the path is longer than {MaxNameBytes} bytes" : null;
    }

    /// <summary>A screenshot is a PNG file (its folder is made when missing).</summary>
    public static string? ScreenshotProblem(string file) =>
        TooLong(file)
        ?? (Directory.Exists(file) || file.EndsWith('/') ? "that is a folder; give a file name ending in .png"
            : !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "the picture is saved as PNG; give a file name ending in .png"
            : null);
}
