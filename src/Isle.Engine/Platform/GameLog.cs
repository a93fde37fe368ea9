namespace Isle.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The log console: one line per message, to standard output and to a log file.
/// Lines are kept in memory too (the last few hundred) so tests and tools can read them.
/// </summary>
public sealed class GameLog : IDisposable
{
    private const int KeptLines = 500;
    private readonly Queue<string> _recent = new();
    private readonly object _gate = new();
    private StreamWriter? _file;

    /// <summary>Writes to standard output as well as the file.</summary>
    public bool EchoToConsole { get; set; } = true;

    public string? FilePath { get; private set; }

    /// <summary>Error lines written so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The last error line written, or null.</summary>
    public string? LastError { get; private set; }

    public IReadOnlyCollection<string> RecentLines
    {
        get
        {
            lock (_gate) return _recent.ToArray();
        }
    }

    /// <summary>Appends to <paramref name="path"/> from now on; failures to open it are reported on the console only.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            lock (_gate)
            {
                _file?.Dispose();
                _file = new StreamWriter(stream) { AutoFlush = true };
                FilePath = path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file {path} could not be opened: {e.Message}");
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        lock (_gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
                LastError = message;
            }
            _recent.Enqueue(line);
            while (_recent.Count > KeptLines) _recent.Dequeue();
            _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
        }
        if (EchoToConsole) Console.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
