namespace ZaroLin.Platform;

/// <summary>A sound, still packed as Ogg Vorbis. <paramref name="name"/> is its file name without folder and ending.</summary>
public sealed class SoundClip(string name, byte[] encoded)
{
    public string Name { get; } = name;

    public byte[] Encoded { get; } = encoded;
}

public interface IAudioOutput
{
    /// <summary>Gets a clip ready, without holding up the frame, so that it sounds at once when it is played.</summary>
    void Prepare(SoundClip clip);

    IVoice CreateVoice();
}

/// <summary>Plays one clip at a time. Volume and pitch can be changed while it plays; disposing it silences it for good.</summary>
public interface IVoice : IDisposable
{
    /// <summary>From 0 to 1; starts at 1.</summary>
    float Volume { get; set; }

    /// <summary>The speed of playback; starts at 1.</summary>
    float Pitch { get; set; }

    bool IsPlaying { get; }

    /// <summary>Starts a clip from its beginning and cuts off the one that was playing.</summary>
    void Play(SoundClip clip, bool loop = false);

    void Stop();
}
