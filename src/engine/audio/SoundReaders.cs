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

/// <summary>A whole sound in memory, which many voices can read at once.</summary>
internal sealed class DecodedSound(Vector2[] frames, int sampleRate)
{
    public static DecodedSound Read(string path)
    {
        using var reader = new OggReader(path);
        var frames = new List<Vector2>();
        while (reader.TryRead(out var frame))
            frames.Add(frame);
        return new DecodedSound([.. frames], reader.SampleRate);
    }

    public ISoundReader Open() => new Reader(frames, sampleRate);

    private sealed class Reader(Vector2[] frames, int sampleRate) : ISoundReader
    {
        private int next;

        public int SampleRate => sampleRate;

        public bool TryRead(out Vector2 frame)
        {
            var more = next < frames.Length;
            frame = more ? frames[next++] : default;
            return more;
        }

        public void Dispose()
        {
        }
    }
}
