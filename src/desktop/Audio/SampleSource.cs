using NVorbis;
using ZaroLin.Platform;

namespace ZaroLin.Desktop;

/// <summary>One reading of a sound, as interleaved samples.</summary>
internal abstract class SampleSource(int channels, int rate)
{
    public int Channels { get; } = channels;

    public int Rate { get; } = rate;

    /// <summary>Fills the front of the buffer and answers how far; 0 means that the sound has ended.</summary>
    public abstract int Read(Span<float> buffer);

    public abstract void Rewind();
}

/// <summary>Decodes as it goes, so that a long piece of music costs neither a wait nor memory.</summary>
internal sealed class StreamedSource : SampleSource
{
    private readonly VorbisReader _reader;

    private StreamedSource(VorbisReader reader)
        : base(reader.Channels, reader.SampleRate) => _reader = reader;

    public static StreamedSource Open(SoundClip clip) => new(new VorbisReader(new MemoryStream(clip.Encoded)));

    public override int Read(Span<float> buffer) => _reader.ReadSamples(buffer);

    public override void Rewind() => _reader.SamplePosition = 0;
}

/// <summary>Reads samples that were decoded beforehand.</summary>
internal sealed class DecodedSource(float[] samples, int channels, int rate) : SampleSource(channels, rate)
{
    private int _position;

    public static DecodedSource Decode(SoundClip clip)
    {
        StreamedSource stream = StreamedSource.Open(clip);
        List<float> all = [];
        Span<float> block = stackalloc float[4096];
        while (stream.Read(block) is var count and > 0)
        {
            all.AddRange(block[..count]);
        }

        return new([.. all], stream.Channels, stream.Rate);
    }

    /// <summary>A new reading of the same samples.</summary>
    public DecodedSource FromStart() => new(samples, Channels, Rate);

    public override int Read(Span<float> buffer)
    {
        int count = Math.Min(buffer.Length, samples.Length - _position);
        samples.AsSpan(_position, count).CopyTo(buffer);
        _position += count;
        return count;
    }

    public override void Rewind() => _position = 0;
}
