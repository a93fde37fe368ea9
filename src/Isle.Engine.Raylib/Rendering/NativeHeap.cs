using System.Runtime.InteropServices;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// The C heap that raylib and the GL driver allocate from (glibc's, on Linux). glibc returns freed
/// memory to the system eagerly, and a 3D frame then pays for fresh pages every time, so the window
/// keeps what it frees; when the window lets go of GPU copies for good (a stage left behind), it
/// hands the pages that are now free back at once.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;

    /// <summary>Keeps freed memory for reuse instead of returning it after every frame; call before the window opens.</summary>
    public static void KeepFreedPages() => OnGlibc(() => mallopt(TrimThreshold, 512 * 1024 * 1024));

    /// <summary>Returns the heap's wholly free pages to the system.</summary>
    public static void ReturnFreePages() => OnGlibc(() => malloc_trim(0));

    private static void OnGlibc(Func<int> call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to tune.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
