namespace Isle.Engine.Platform;

/// <summary>The device: persistent data folder, device identifier and screen size.</summary>
public sealed class PlatformServices
{
    private const string DeviceIdFile = "device-id";
    private string? _deviceId;

    /// <summary>Makes the data folder when it is missing; throws <see cref="DataFolderException"/> when it cannot be made.</summary>
    public PlatformServices(string persistentDataPath)
    {
        try
        {
            PersistentDataPath = Path.GetFullPath(persistentDataPath);
            Directory.CreateDirectory(PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"the data folder '{persistentDataPath}' cannot be used: {e.Message.TrimEnd('.')}", e);
        }
    }

    /// <summary>The folder the game's saves and logs live in.</summary>
    public string PersistentDataPath { get; }

    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    /// <summary>The game has asked to close; the host ends its frame loop.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The window should fill the screen; the window backend follows this every frame.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The game has asked to start afresh (its progress was reset); the host starts a new world.</summary>
    public bool RestartRequested { get; private set; }

    public void RequestRestart() => RestartRequested = true;

    /// <summary>The default data folder: the user's data directory + "IsleSiege".</summary>
    public static string DefaultDataPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "IsleSiege");
    }

    /// <summary>A stable identifier of this installation, made on first use and kept in the data folder.</summary>
    public string DeviceId => _deviceId ??= LoadOrCreateDeviceId();

    private string LoadOrCreateDeviceId()
    {
        var file = Path.Combine(PersistentDataPath, DeviceIdFile);
        try
        {
            if (File.Exists(file))
            {
                var stored = File.ReadAllText(file).Trim();
                if (Guid.TryParseExact(stored, "N", out _)) return stored;
            }
            var id = Guid.NewGuid().ToString("N");
            // A fresh temporary name opened only if new, so nothing planted at that name is written through.
            var temp = $"{file}.{Guid.NewGuid():N}.tmp";
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write)) stream.Write(System.Text.Encoding.ASCII.GetBytes(id));
            File.Move(temp, file, overwrite: true);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"device id could not be kept in {file}: {e.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }
}
