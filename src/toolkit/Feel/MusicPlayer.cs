namespace ZaroLin.Feel;

/// <summary>Plays one track at a time, fading from each into the next, as loud as the ducks allow.</summary>
internal sealed class MusicPlayer(IAudioOutput output) : IDisposable
{
    private const float FullVolume = 0.55f;

    private readonly Dictionary<string, float> _ducks = [];
    private IVoice _current = output.CreateVoice();
    private IVoice _previous = output.CreateVoice();

    // No track means that the music has been stopped, and fades to silence.
    private string? _track;
    private float _fade = 1f;

    public void Play(string id, SoundClip? clip)
    {
        if (id == _track && _current.IsPlaying)
        {
            return;
        }

        (_track, _fade) = (id, 0f);
        (_current, _previous) = (_previous, _current);
        _current.Stop();
        _current.Volume = 0f;
        if (clip is not null)
        {
            _current.Play(clip, loop: true);
        }
    }

    public void Stop() => (_track, _fade) = (null, 0f);

    public void Duck(string key, float db) => _ducks[key] = db;

    public void Unduck(string key) => _ducks.Remove(key);

    public void Advance(float seconds)
    {
        float step = seconds / AudioManager.MusicFade;
        _fade = MathF.Min(1f, _fade + step);
        FadeOut(_previous);
        if (_track is null)
        {
            FadeOut(_current);
        }
        else
        {
            _current.Volume = Maths.Approach(_current.Volume, FeelSettings.MusicOn ? DuckedVolume() : 0f, step);
        }
    }

    public void Dispose()
    {
        _current.Dispose();
        _previous.Dispose();
    }

    private void FadeOut(IVoice voice)
    {
        voice.Volume *= 1f - _fade;
        if (_fade >= 1f && voice.IsPlaying)
        {
            voice.Stop();
        }
    }

    private float DuckedVolume()
    {
        float db = 0f;
        foreach (KeyValuePair<string, float> duck in _ducks)
        {
            db += duck.Value;
        }

        return FullVolume * MathF.Pow(10f, db / 20f);
    }
}
