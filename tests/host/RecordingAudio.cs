using ZaroLin.Platform;

namespace ZaroLin.Testing;

public readonly record struct PlayedSound(string Name, float Volume, float Pitch, bool Loop);

/// <summary>Writes down every clip that is started. A voice counts as playing until it is stopped.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<PlayedSound> Played { get; } = [];

    /// <summary>The voices that have not been disposed.</summary>
    public List<RecordingVoice> Voices { get; } = [];

    public int Count(string name) => Played.Count(sound => sound.Name == name);

    /// <summary>The voice that is playing that clip, if any is.</summary>
    public RecordingVoice? Playing(string name) => Voices.Find(voice => voice.Clip?.Name == name);

    public void Prepare(SoundClip clip)
    {
    }

    public IVoice CreateVoice()
    {
        Voices.Add(new RecordingVoice(this));
        return Voices[^1];
    }
}

public sealed class RecordingVoice(RecordingAudio output) : IVoice
{
    public SoundClip? Clip { get; private set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool IsPlaying => Clip is not null;

    public void Play(SoundClip clip, bool loop = false)
    {
        Clip = clip;
        output.Played.Add(new(clip.Name, Volume, Pitch, loop));
    }

    public void Stop() => Clip = null;

    public void Dispose() => output.Voices.Remove(this);
}
