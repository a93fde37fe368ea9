/*
 * Checks that the device id persists in the data folder and that log lines reach both the log file
 * and RecentLines. Creating another PlatformServices on the same folder stands for a restart.
 */
using Isle.Engine.Platform;

namespace Isle.Engine.Tests.Platform;

public sealed class PlatformServicesTests : EngineTest
{
    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_folder()
    {
        var first = Runtime.Platform.DeviceId;
        // A new instance has nothing in memory from the first, so an equal id must come from the
        // file.
        var again = new PlatformServices(DataPath).DeviceId;
        Assert.Equal(first, again);
        Assert.Equal(first, File.ReadAllText(Path.Combine(DataPath, "device-id")));
    }

    [Fact]
    public void A_damaged_device_id_file_is_replaced_by_a_fresh_id()
    {
        File.WriteAllText(Path.Combine(DataPath, "device-id"), "not an id");
        var id = new PlatformServices(DataPath).DeviceId;
        // "N" accepts only 32 hexadecimal digits without dashes.
        Assert.True(Guid.TryParseExact(id, "N", out _));
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_of_the_device_id_is_not_written_through()
    {
        var folder = Path.Combine(DataPath, "fresh");
        Directory.CreateDirectory(folder);
        var outside = Path.Combine(DataPath, "outside.txt");
        // The link's target does not exist yet, so a write through the link would create it and
        // show up below.
        File.CreateSymbolicLink(Path.Combine(folder, "device-id.tmp"), outside);

        var id = new PlatformServices(folder).DeviceId;

        Assert.False(File.Exists(outside));
        Assert.Equal(id, File.ReadAllText(Path.Combine(folder, "device-id")));
    }

    [Fact]
    public void Log_lines_go_to_the_log_file_in_the_data_folder()
    {
        Runtime.Log.Warning("the sea is rough");
        var file = Path.Combine(DataPath, "Logs", "game.log");
        // Shares write access because the log can still hold the file open.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Contains("[warn] the sea is rough", reader.ReadToEnd());
        Assert.Contains("[warn] the sea is rough", Runtime.Log.RecentLines);
    }
}
