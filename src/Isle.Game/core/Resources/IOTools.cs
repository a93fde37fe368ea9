using System.Text;
using Isle.Engine;

namespace Tessaly;

/// <summary>
/// Whole text files in the file system, as UTF-8 (a leading byte-order mark is accepted on reading).
/// Writing never leaves a half-written file behind: the text goes to a new temporary file of its own
/// in the same folder, is flushed to disk and only then renamed over the old file, so a kill or a
/// full disk mid-write keeps the previous content.
/// </summary>
public sealed class IOTools : SingletonBase<IOTools>
{
    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Opens the temporary file a write goes to, which must not exist yet: whatever already has that
    /// name (a file, a link to somewhere else) is never written through. Replaced by tests to make writes fail.
    /// </summary>
    internal Func<string, Stream> OpenTemporaryFile { get; set; } =
        path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>Renames the written temporary file over the target; replaced by tests to stop the game at that moment.</summary>
    internal Action<string, string> MoveIntoPlace { get; set; } = (temporary, target) => File.Move(temporary, target, overwrite: true);

    /// <summary>The first write of this run that failed (its folder and why); null while every write has succeeded.</summary>
    public WriteFailure? FirstWriteFailure { get; private set; }

    /// <summary>
    /// The whole file as text, or "" when there is no such file. A file that exists but cannot be
    /// read throws, so that no caller takes an unreadable save for a missing one and overwrites it.
    /// </summary>
    public string ReadFile(string filePath) => File.Exists(filePath) ? File.ReadAllText(filePath, Encoding.UTF8) : "";

    /// <summary>
    /// Replaces the content of <paramref name="fileName"/> in <paramref name="dirPath"/> (the folder
    /// is made when missing). On failure it logs one line, keeps the old file and returns false.
    /// </summary>
    public bool WriteFile(string dirPath, string fileName, string text)
    {
        var target = Path.Combine(dirPath, fileName);
        // A fresh name for every write, so nothing left or planted beside the save is in the way.
        var temporary = $"{target}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(dirPath);
            using (var stream = OpenTemporaryFile(temporary))
            {
                stream.Write(Utf8WithoutBom.GetBytes(text));
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            MoveIntoPlace(temporary, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"{target} could not be written, its previous content is kept: {e.Message}");
            FirstWriteFailure ??= new WriteFailure(dirPath, e.Message);
            DeleteQuietly(temporary);
            return false;
        }
    }

    public bool IsFileExist(string filePath) => File.Exists(filePath);

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write replaces it.
        }
    }
}

/// <summary>A file write that failed: the folder it was for and the system's reason.</summary>
public sealed record WriteFailure(string Folder, string Reason);
