/*
 * Playing a clip on a voice starts with a task that opens a reading of it, and StartIfReady turns
 * the finished task into a Playback, either within Play or in a later Sweep. The voice and the
 * _playing list then share that Playback, but only the list's owner disposes of it, so a voice can
 * let go while its sound still fades out. The collections have no lock and the tasks never touch
 * them.
 */
using SDL;
using ZaroLin.Platform;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>The system's audio output. Without one, the game runs silent after one warning.</summary>
public sealed class Speakers : IAudioOutput, IDisposable
{
    // Clips that are packed into more than this, which is some seconds of sound, are decoded while they play.
    private const int StreamedAboveBytes = 64 * 1024;

    private readonly Action<string> _warn;
    private readonly SDL_AudioDeviceID _device;
    private readonly Dictionary<SoundClip, Task<DecodedSource>> _decoded = [];
    private readonly List<Playback> _playing = [];
    private readonly List<Voice> _voices = [];

    public unsafe Speakers(Action<string> warn)
    {
        _warn = warn;
        _device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (_device == 0)
        {
            warn($"[Audio] no audio device, so the game is silent: {SDL_GetError()}");
        }
    }

    public void Prepare(SoundClip clip)
    {
        // A clip of exactly 65536 bytes is still decoded whole. The entry stays even if decoding
        // fails, so it is not tried again; Open then streams the clip instead.
        if (_device != 0 && clip.Encoded.Length <= StreamedAboveBytes && !_decoded.ContainsKey(clip))
        {
            _decoded[clip] = Task.Run(() => DecodedSource.Decode(clip));
        }
    }

    public IVoice CreateVoice()
    {
        _voices.Add(new Voice(this));
        return _voices[^1];
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioDevice(_device) : SDL_ResumeAudioDevice(_device);

    /// <summary>Starts the sounds that have become ready and frees those that are over; called once a frame.</summary>
    public void Sweep()
    {
        _voices.ForEach(static voice => voice.StartIfReady());
        // Backwards, so that removing an entry does not skip the one after it.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].IsOver)
            {
                if (_playing[i].Failure is { } failure)
                {
                    _warn($"[Audio] could not read a clip to its end: {failure.Message}");
                }

                // A voice may still hold this Playback. Once disposed it answers IsOver with true
                // and ignores Tune.
                _playing[i].Dispose();
                _playing.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        _playing.ForEach(playback => playback.Dispose());
        _playing.Clear();
        SDL_CloseAudioDevice(_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>A reading of the clip: at once when it has been decoded, and otherwise without holding up the frame.</summary>
    private Task<SampleSource> Open(SoundClip clip)
    {
        Prepare(clip);
        // Each reading has its own position over shared samples, so one clip can sound several
        // times at once. While decoding still runs, the clip is streamed.
        return _decoded.GetValueOrDefault(clip) is { IsCompletedSuccessfully: true } decoded
            ? Task.FromResult<SampleSource>(decoded.Result.FromStart())
            : Task.Run<SampleSource>(() => StreamedSource.Open(clip));
    }

    private sealed class Voice(Speakers speakers) : IVoice
    {
        private (Task<SampleSource> Source, string Name, bool Loop)? _waiting;
        private Playback? _playback;

        public float Volume
        {
            get;
            set => Tune(ref field, value);
        } = 1f;

        public float Pitch
        {
            get;
            set => Tune(ref field, value);
        } = 1f;

        public bool IsPlaying => _waiting is not null || _playback is { IsOver: false };

        public void Play(SoundClip clip, bool loop = false)
        {
            Stop();
            if (speakers._device != 0)
            {
                _waiting = (speakers.Open(clip), clip.Name, loop);
                StartIfReady();
            }
        }

        public void Stop()
        {
            // This only asks for a fade; the Playback stays in _playing until Sweep finds it over.
            // A reading still waiting is dropped unheard.
            _playback?.Stop();
            (_playback, _waiting) = (null, null);
        }

        public void Dispose()
        {
            Stop();
            speakers._voices.Remove(this);
        }

        public void StartIfReady()
        {
            // A failed task counts as completed too, so its exception is checked before Result is
            // read, which here never blocks.
            if (_waiting is not ({ IsCompleted: true } source, string name, bool loop))
            {
                return;
            }

            _waiting = null;
            if (source.Exception is { } failure)
            {
                speakers._warn($"[Audio] could not read clip {name}: {failure.GetBaseException().Message}");
                return;
            }

            _playback = new Playback(speakers._device, source.Result, loop, Volume, Pitch);
            speakers._playing.Add(_playback);
        }

        /// <summary>
        /// The setting is stored first because the Playback is tuned from both properties. A volume
        /// of 1.5 reads back as 1.5 but plays at 1.
        /// </summary>
        private void Tune(ref float setting, float value)
        {
            if (setting != value)
            {
                setting = value;
                _playback?.Tune(Volume, Pitch);
            }
        }
    }
}
