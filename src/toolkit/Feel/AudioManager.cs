using System.Diagnostics.CodeAnalysis;
using ZaroLin.Tweening;

namespace ZaroLin.Feel;

/// <summary>The game's sound: effects and loops, which obey the sound switch, and music and stings, which obey the music switch.</summary>
[SuppressMessage("Design", "CA1001", Justification = "A component lets go of what it owns when it is destroyed.")]
public sealed class AudioManager : Component, IFrameStep
{
    public const int Voices = 12;

    /// <summary>The seconds in which one track gives way to the next.</summary>
    public const float MusicFade = 0.8f;

    private const float StingVolume = 0.88f;
    private const string StingDuck = "sting";

    private static AudioManager? _instance;

    private readonly Dictionary<string, SoundClip?> _clips = [];
    private readonly Dictionary<string, IVoice> _loops = [];
    private readonly IVoice[] _voices = [.. Enumerable.Range(0, Voices).Select(_ => Host.Audio.CreateVoice())];
    private readonly MusicPlayer _music = new(Host.Audio);

    // A voice of its own, so that a sting neither cuts an effect off nor takes over its pitch.
    private readonly IVoice _sting = Host.Audio.CreateVoice();
    private int _next;

    private AudioManager()
    {
    }

    /// <summary>The one manager, made on first use and kept across scenes.</summary>
    public static AudioManager Instance =>
        _instance.IsAlive() ? _instance : _instance = new Node("[Audio]") { SurvivesScenes = true }.Add(new AudioManager());

    /// <summary>Lets teardown code avoid making a manager only to silence it.</summary>
    public static bool Exists => _instance.IsAlive();

    /// <summary>The pitch that lies <paramref name="n"/> semitones higher.</summary>
    public static float Semitones(float n) => MathF.Pow(2f, n / 12f);

    /// <summary>A pitch that climbs with each step of a streak, up to 1.12.</summary>
    public static float StreakPitch(int streak) => 1f + MathF.Min(0.12f, Math.Max(0, streak - 1) * 0.02f);

    /// <summary>Plays an effect. The voices take turns, so it cuts off the effect that was started twelve plays ago.</summary>
    public void Play(string id, float volume = 1f, float pitch = 1f)
    {
        if (FeelSettings.SoundOn && Clip(id) is { } clip)
        {
            IVoice voice = _voices[_next];
            _next = (_next + 1) % Voices;
            (voice.Volume, voice.Pitch) = (volume, pitch);
            voice.Play(clip);
        }
    }

    /// <summary>Starts a looping effect, unless it is already running.</summary>
    public void PlayLoop(string id, float volume)
    {
        if (_loops.ContainsKey(id))
        {
            return;
        }

        IVoice voice = _loops[id] = Host.Audio.CreateVoice();
        voice.Volume = FeelSettings.SoundOn ? volume : 0f;
        if (Clip(id) is { } clip)
        {
            voice.Play(clip, loop: true);
        }
    }

    public void StopLoop(string id)
    {
        if (_loops.Remove(id, out IVoice? voice))
        {
            voice.Dispose();
        }
    }

    /// <summary>Fades over to a track; the one that is already playing just goes on.</summary>
    public void PlayMusic(string id) => _music.Play(id, Clip(id));

    public void StopMusic() => _music.Stop();

    /// <summary>Plays a short piece over the music, which makes room for it for some seconds.</summary>
    public void PlaySting(string id, float duckDb = -12f, float seconds = 1.8f)
    {
        if (FeelSettings.MusicOn && Clip(id) is { } clip)
        {
            _sting.Volume = StingVolume;
            _sting.Play(clip);
        }

        Duck(StingDuck, duckDb);
        Tween.Delay(seconds, () => Unduck(StingDuck));
    }

    /// <summary>Lowers the music by a negative gain until that key is unducked. Ducks of different keys add up.</summary>
    public void Duck(string key, float db) => _music.Duck(key, db);

    public void Unduck(string key) => _music.Unduck(key);

    /// <summary>The clip of an id. Each id is looked up once, so a missing clip gives one warning.</summary>
    public SoundClip? Clip(string id) => _clips.TryGetValue(id, out SoundClip? clip) ? clip : _clips[id] = LoadClip(id);

    public void Preload() => Array.ForEach(Sfx.All, id => Clip(id));

    void IFrameStep.Step() => _music.Advance(Clock.UnscaledDelta);

    protected override void OnCreated() => FeelSettings.Changed += MuteLoopsIfSoundIsOff;

    protected override void OnDestroyed()
    {
        FeelSettings.Changed -= MuteLoopsIfSoundIsOff;
        _music.Dispose();
        foreach (IVoice voice in _voices.Concat(_loops.Values).Append(_sting))
        {
            voice.Dispose();
        }
    }

    private static SoundClip? LoadClip(string id)
    {
        SoundClip? clip = Host.Assets.Clip("Audio/Final/" + id) ?? Host.Assets.Clip("Audio/Generated/" + id);
        if (clip is null)
        {
            Log.Warning("[Audio] missing clip " + id);
        }
        else
        {
            Host.Audio.Prepare(clip);
        }

        return clip;
    }

    private void MuteLoopsIfSoundIsOff()
    {
        if (FeelSettings.SoundOn)
        {
            return;
        }

        foreach (IVoice loop in _loops.Values)
        {
            loop.Volume = 0f;
        }
    }
}
