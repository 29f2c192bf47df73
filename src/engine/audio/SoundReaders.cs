using NVorbis;

namespace Vantolo.Engine;

/// <summary>One pass through a sound, a stereo frame at a time.</summary>
internal interface ISoundReader : IDisposable
{
    int SampleRate { get; }

    bool TryRead(out Vector2 frame);
}

/// <summary>Decodes a file as it is read.</summary>
internal sealed class OggReader : ISoundReader
{
    private const int BlockFrames = 1024;

    private readonly VorbisReader vorbis;
    private readonly int channels;
    private readonly float[] block;
    private int count;
    private int next;

    public OggReader(string path)
    {
        vorbis = new VorbisReader(new MemoryStream(File.ReadAllBytes(path)), closeOnDispose: true);
        channels = vorbis.Channels;
        SampleRate = vorbis.SampleRate;
        block = new float[BlockFrames * channels];
    }

    public int SampleRate { get; }

    public bool TryRead(out Vector2 frame)
    {
        if (next >= count)
            (next, count) = (0, vorbis.ReadSamples(block, 0, block.Length));

        frame = count == 0 ? default : new Vector2(block[next], block[channels == 1 ? next : next + 1]);
        next += channels;
        return count > 0;
    }

    public void Dispose() => vorbis.Dispose();
}

/// <summary>
/// A whole sound in memory, which many voices can read at once. It keeps sixteen bits a sample, which is finer than the
/// compression of the file, and half as much as the mixer's floats.
/// </summary>
internal sealed class DecodedSound(short[] samples, int sampleRate)
{
    private const float Full = short.MaxValue;

    public static DecodedSound Read(string path)
    {
        using var reader = new OggReader(path);
        var samples = new List<short>();
        while (reader.TryRead(out var frame))
        {
            var fixedPoint = Vector2.Round(Vector2.Clamp(frame, -Vector2.One, Vector2.One) * Full);
            samples.Add((short)fixedPoint.X);
            samples.Add((short)fixedPoint.Y);
        }

        return new DecodedSound([.. samples], reader.SampleRate);
    }

    public ISoundReader Open() => new Reader(samples, sampleRate);

    private sealed class Reader(short[] samples, int sampleRate) : ISoundReader
    {
        private int next;

        public int SampleRate => sampleRate;

        public bool TryRead(out Vector2 frame)
        {
            if (next >= samples.Length)
            {
                frame = default;
                return false;
            }

            frame = new Vector2(samples[next], samples[next + 1]) / Full;
            next += 2;
            return true;
        }

        public void Dispose()
        {
        }
    }
}
