namespace ZaroLin.Platform;

/// <summary>Plays vibrations with an amplitude from 1 to 255. A new one replaces the one that is running; a failure throws.</summary>
public interface IVibrator
{
    void Pulse(long milliseconds, int amplitude);

    /// <summary>Plays a pattern once; its timings alternate between off and on, starting with off.</summary>
    void Waveform(ReadOnlySpan<long> milliseconds, int amplitude);
}
