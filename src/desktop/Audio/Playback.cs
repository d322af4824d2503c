using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>
/// One sound on its way to the speakers. SDL mixes, resamples and scales it, and asks for samples on its own thread,
/// so a slow frame never starves the music.
/// </summary>
internal sealed unsafe class Playback : IDisposable
{
    // A sound that is cut off dies away over this many frames of samples, since a sudden stop would click.
    private const int FadeFrames = 256;

    private readonly SampleSource _source;
    private readonly bool _loop;
    private readonly SDL_AudioStream* _stream;
    private GCHandle _self;
    private volatile bool _stopping;
    private volatile bool _ended;

    public Playback(SDL_AudioDeviceID device, SampleSource source, bool loop, float volume, float pitch)
    {
        (_source, _loop) = (source, loop);
        _self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = source.Channels, freq = source.Rate };
        _stream = SDL_CreateAudioStream(&format, &format);
        Tune(volume, pitch);
        SDL_SetAudioStreamGetCallback(_stream, &OnSamplesWanted, GCHandle.ToIntPtr(_self));
        _ended = !SDL_BindAudioStream(device, _stream);
    }

    public bool IsOver => !_self.IsAllocated || (_ended && SDL_GetAudioStreamAvailable(_stream) <= 0);

    /// <summary>Why the sound ended early, when it could not be decoded to its end.</summary>
    public Exception? Failure { get; private set; }

    public void Tune(float volume, float pitch)
    {
        if (_self.IsAllocated)
        {
            SDL_SetAudioStreamGain(_stream, Math.Clamp(volume, 0f, 1f));
            SDL_SetAudioStreamFrequencyRatio(_stream, pitch);
        }
    }

    public void Stop() => _stopping = true;

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesWanted(nint self, SDL_AudioStream* stream, int bytes, int totalBytes) =>
        ((Playback)GCHandle.FromIntPtr(self).Target!).Feed(bytes / sizeof(float));

    private void Feed(int wanted)
    {
        Span<float> block = stackalloc float[FadeFrames * _source.Channels];
        while (wanted > 0 && !_ended)
        {
            bool last = _stopping;
            Span<float> samples = block[..Read(block)];
            for (int i = 0; last && i < samples.Length; i++)
            {
                samples[i] *= 1f - (float)i / samples.Length;
            }

            fixed (float* data = block)
            {
                SDL_PutAudioStreamData(_stream, (nint)data, samples.Length * sizeof(float));
            }

            wanted -= samples.Length;
            if (last || samples.IsEmpty)
            {
                SDL_FlushAudioStream(_stream);
                _ended = true;
            }
        }
    }

    private int Read(Span<float> block)
    {
        try
        {
            int count = _source.Read(block);
            if (count > 0 || !_loop)
            {
                return count;
            }

            _source.Rewind();
            return _source.Read(block);
        }
        catch (Exception e)
        {
            // An exception that reached SDL's thread would end the process at once, with nothing saved.
            Failure = e;
            return 0;
        }
    }
}
