using System.Text;

namespace Isle.Engine.Audio;

/// <summary>
/// Records the mix into a 16-bit mono WAV file as it is made, and the same sound bus by bus into
/// a second WAV beside it (name.stems.wav, one channel per <see cref="AudioBus"/>) for measuring
/// the balance. Both files are streamed to disk; their lengths are written when the recording ends.
/// </summary>
public sealed class WavMixRecorder : IMixSink
{
    private const int HeaderBytes = 44;
    private static readonly int BusCount = Enum.GetValues<AudioBus>().Length;

    private readonly int _sampleRate;
    private readonly BinaryWriter _mix;
    private readonly BinaryWriter _stems;

    public WavMixRecorder(string path, int sampleRate)
    {
        _sampleRate = sampleRate;
        _mix = Open(path);
        _stems = Open(StemsPath(path));
    }

    /// <summary>Where the bus-by-bus recording of <paramref name="path"/> goes.</summary>
    public static string StemsPath(string path) => Path.ChangeExtension(path, ".stems.wav");

    public void Write(ReadOnlySpan<float> mix, ReadOnlySpan<float> stems)
    {
        foreach (var sample in mix) _mix.Write(Pcm16.FromFloat(sample));
        foreach (var sample in stems) _stems.Write(Pcm16.FromFloat(sample));
    }

    public void Dispose()
    {
        Finish(_mix, 1);
        Finish(_stems, BusCount);
    }

    private static BinaryWriter Open(string path)
    {
        var writer = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16));
        writer.Write(new byte[HeaderBytes]);
        return writer;
    }

    private void Finish(BinaryWriter writer, int channels)
    {
        var dataBytes = (uint)(writer.BaseStream.Length - HeaderBytes);
        writer.Seek(0, SeekOrigin.Begin);
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(36u + dataBytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)channels);
        writer.Write(_sampleRate);
        writer.Write(_sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(dataBytes);
        writer.Dispose();
    }
}
