namespace ZaroLin.Feel;

/// <summary>Plays one track at a time, fading from each into the next, as loud as the ducks allow.</summary>
internal sealed class MusicPlayer(IAudioOutput output) : IDisposable
{
    private const float FullVolume = 0.55f;

    private readonly Dictionary<string, float> _ducks = [];

    // A plays the current track while B fades out the one before.
    private IVoice _musicA = output.CreateVoice();
    private IVoice _musicB = output.CreateVoice();

    // No track means that the music has been stopped, and fades to silence.
    private string? _musicId;
    private float _fadeT = 1f;

    public void Play(string id, SoundClip? clip)
    {
        if (id == _musicId && _musicA.IsPlaying)
        {
            return;
        }

        (_musicId, _fadeT) = (id, 0f);
        (_musicA, _musicB) = (_musicB, _musicA);
        _musicA.Stop();
        _musicA.Volume = 0f;
        if (clip is not null)
        {
            _musicA.Play(clip, loop: true);
        }
    }

    public void Stop() => (_musicId, _fadeT) = (null, 0f);

    public void Duck(string key, float db) => _ducks[key] = db;

    public void Unduck(string key) => _ducks.Remove(key);

    public void Advance(float seconds)
    {
        float step = seconds / AudioManager.MusicFade;
        _fadeT = MathF.Min(1f, _fadeT + step);
        FadeOut(_musicB);
        if (_musicId is null)
        {
            FadeOut(_musicA);
        }
        else
        {
            _musicA.Volume = Maths.Approach(_musicA.Volume, FeelSettings.MusicOn ? DuckedVolume() : 0f, step);
        }
    }

    public void Dispose()
    {
        _musicA.Dispose();
        _musicB.Dispose();
    }

    private void FadeOut(IVoice voice)
    {
        voice.Volume *= 1f - _fadeT;
        if (_fadeT >= 1f && voice.IsPlaying)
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
