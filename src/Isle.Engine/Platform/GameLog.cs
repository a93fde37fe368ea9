using System.Text;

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
/// Logging never throws: a line the file or the console cannot take (a full disk, a closed pipe)
/// is dropped, the first such loss is reported once on <see cref="ProblemOutput"/>, and every later
/// line is tried again, so the log resumes when there is room.
/// </summary>
public sealed class GameLog : IDisposable
{
    private const int KeptLines = 500;
    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);
    private readonly Queue<string> _recent = new();
    private readonly object _gate = new();
    private FileStream? _file;
    private bool _lossReported;

    /// <summary>Writes to standard output as well as the file.</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>Where echoed lines go; standard output when null.</summary>
    public TextWriter? ConsoleOutput { get; set; }

    /// <summary>Where trouble with the log itself is reported; standard error when null.</summary>
    public TextWriter? ProblemOutput { get; set; }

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
            // Unbuffered: a line that cannot be written is lost on its own and never blocks the next one.
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            lock (_gate)
            {
                CloseFile();
                _file = stream;
                FilePath = path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ReportProblem($"log file {path} could not be opened: {e.Message}");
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
            WriteToFile($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}\n");
        }
        if (EchoToConsole) Echo(line);
    }

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }

    private void WriteToFile(string text)
    {
        if (_file == null) return;
        try
        {
            _file.Write(Utf8WithoutBom.GetBytes(text));
        }
        catch (IOException e)
        {
            ReportLoss($"the log file {FilePath} cannot be written ({e.Message}); lines are dropped until it can");
        }
    }

    private void Echo(string line)
    {
        try
        {
            (ConsoleOutput ?? Console.Out).WriteLine(line);
        }
        catch (IOException e)
        {
            lock (_gate) ReportLoss($"the console cannot be written ({e.Message}); lines are dropped until it can");
        }
    }

    private void ReportLoss(string problem)
    {
        if (_lossReported) return;
        _lossReported = true;
        ReportProblem(problem);
    }

    private void ReportProblem(string problem)
    {
        try
        {
            (ProblemOutput ?? Console.Error).WriteLine(problem);
        }
        catch (IOException)
        {
            // Nowhere is left to say it: the game goes on without its log.
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered, so nothing is lost by a failing close.
        }
        _file = null;
    }
}
