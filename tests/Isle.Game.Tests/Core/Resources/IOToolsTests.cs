/*
 * Checks how IOTools writes and reads save files on the real file system, in a folder below the
 * test's DataPath. The tests go through the shared IOTools instance, and several then look at the
 * folder itself, so that raw bytes and leftover files count as well as the text read back. One
 * test replaces the tool's OpenTemporaryFile with a function returning FailingHalfway, a stream
 * that breaks off in the middle of a write. A failed write is expected to return false and leave a
 * log line rather than throw.
 */
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Tests.Core.Resources;

public sealed class IOToolsTests : GameTestBase
{
    private static IOTools Tools => IOTools.Instance;

    /// <summary>
    /// Not created up front: the first test relies on the write making it, and tests that need it
    /// earlier create it themselves.
    /// </summary>
    private string SaveFolder => Path.Combine(DataPath, "Datas", "deeper");

    [Fact]
    public void A_write_into_a_missing_folder_makes_it_and_reads_back_as_utf8_without_mark()
    {
        Assert.True(Tools.WriteFile(SaveFolder, "PlayerData.json", "{\"name\":\"岛\"}"));

        var file = Path.Combine(SaveFolder, "PlayerData.json");
        Assert.True(Tools.IsFileExist(file));
        Assert.Equal("{\"name\":\"岛\"}", Tools.ReadFile(file));
        // ReadFile drops a byte order mark, so only the raw first byte can show that none was
        // written.
        Assert.Equal((byte)'{', File.ReadAllBytes(file)[0]);
        // The target must be the only file, so a successful write may leave no temporary file
        // behind.
        Assert.Equal([file], Directory.GetFiles(SaveFolder));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads_without_it_and_a_missing_file_reads_empty()
    {
        Directory.CreateDirectory(SaveFolder);
        var file = Path.Combine(SaveFolder, "Knapsack.json");
        File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. "[1]"u8]);

        Assert.Equal("[1]", Tools.ReadFile(file));
        Assert.Equal("", Tools.ReadFile(Path.Combine(SaveFolder, "none.json")));
        Assert.False(Tools.IsFileExist(Path.Combine(SaveFolder, "none.json")));
    }

    [Fact]
    public void A_write_that_fails_halfway_keeps_the_previous_content_and_is_logged()
    {
        // Runs before the stream is replaced, so that there is earlier content to keep.
        Tools.WriteFile(SaveFolder, "PlayerData.json", "{\"totalXP\":120}");
        Tools.OpenTemporaryFile = path => new FailingHalfway(new FileStream(path, FileMode.Create));

        var written = Tools.WriteFile(SaveFolder, "PlayerData.json", "{\"totalXP\":999999}");

        Assert.False(written);
        Assert.Equal("{\"totalXP\":120}", Tools.ReadFile(Path.Combine(SaveFolder, "PlayerData.json")));
        // A single file means that the half-written one has been removed too.
        Assert.Single(Directory.GetFiles(SaveFolder));
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("PlayerData.json could not be written") && line.Contains("disk full"));
    }

    [Fact]
    public void A_write_over_a_folder_fails_and_is_logged()
    {
        // A folder already holds the target's name, so the file cannot take it.
        Directory.CreateDirectory(Path.Combine(SaveFolder, "Knapsack.json"));

        Assert.False(Tools.WriteFile(SaveFolder, "Knapsack.json", "[]"));
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("Knapsack.json could not be written"));
    }

    /// <summary>
    /// These strings are the case labels of the switch below, except "file", which reaches its
    /// default branch.
    /// </summary>
    public static TheoryData<string> PlantedTemporaries => new() { "link to a file outside", "link to nowhere outside", "folder", "file" };

    [Theory]
    [MemberData(nameof(PlantedTemporaries))]
    public void Whatever_sits_at_the_old_temporary_name_is_neither_written_through_nor_in_the_way(string planted)
    {
        Directory.CreateDirectory(SaveFolder);
        var temporary = Path.Combine(SaveFolder, "PlayerData.json.tmp");
        var outside = Path.Combine(DataPath, "outside.txt");
        switch (planted)
        {
            case "link to a file outside":
                File.WriteAllText(outside, "theirs");
                File.CreateSymbolicLink(temporary, outside);
                break;
            case "link to nowhere outside":
                // outside.txt does not exist in this case, so a write through the link would
                // create it and fail the File.Exists check below.
                File.CreateSymbolicLink(temporary, outside);
                break;
            case "folder":
                Directory.CreateDirectory(temporary);
                break;
            default:
                File.WriteAllText(temporary, "stale");
                break;
        }

        Assert.True(Tools.WriteFile(SaveFolder, "PlayerData.json", "{\"totalXP\":5}"));
        // The second write meets an existing target as well as the planted entry.
        Assert.True(Tools.WriteFile(SaveFolder, "PlayerData.json", "{\"totalXP\":6}"));

        Assert.Equal("{\"totalXP\":6}", Tools.ReadFile(Path.Combine(SaveFolder, "PlayerData.json")));
        // Only the first case has an outside file, which must still read "theirs"; in the other
        // three it must not exist, hence null.
        Assert.Equal(planted == "link to a file outside" ? "theirs" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        // The two entries are PlayerData.json and the planted one; folders and links are counted
        // here too.
        Assert.Equal(2, Directory.GetFileSystemEntries(SaveFolder).Length);
    }

    /// <summary>Writes half of what it is given to the real file, then fails as a full disk would.</summary>
    private sealed class FailingHalfway(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // A count of 18, for instance, puts 9 bytes in the file before the exception.
            inner.Write(buffer, offset, count / 2);
            // Flushed before the throw, so that the half is really in the file when the write
            // fails.
            inner.Flush();
            throw new IOException("disk full");
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // Closes the real file, which could otherwise not be deleted on a system that locks
            // open files.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
