using System.Runtime.InteropServices;

namespace Isle.Engine.Audio.Raylib;

/// <summary>
/// Silences what native libraries print to standard output and error while an action runs
/// (on Linux and macOS; elsewhere the action simply runs). Managed logging is unaffected after it.
/// </summary>
internal static class NativeOutput
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Muted(Action action)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            action();
            return;
        }
        int nul, savedOut, savedError;
        try
        {
            _ = fflush(IntPtr.Zero);
            nul = open("/dev/null", WriteOnly);
            savedOut = dup(StandardOutput);
            savedError = dup(StandardError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            action();
            return;
        }
        var muting = nul >= 0 && savedOut >= 0 && savedError >= 0;
        try
        {
            if (muting)
            {
                _ = dup2(nul, StandardOutput);
                _ = dup2(nul, StandardError);
            }
            action();
        }
        finally
        {
            // C streams buffer what they print; flush it into the void before the real outputs return.
            _ = fflush(IntPtr.Zero);
            if (muting)
            {
                _ = dup2(savedOut, StandardOutput);
                _ = dup2(savedError, StandardError);
            }
            foreach (var fd in new[] { nul, savedOut, savedError })
                if (fd >= 0) _ = close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "fflush")]
    private static extern int fflush(IntPtr stream);

    [DllImport("libc", EntryPoint = "open")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int dup2(int fd, int target);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int close(int fd);
}
