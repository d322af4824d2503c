using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>Holds the frame rate by sleeping, where the display does not hold it or would run faster.</summary>
internal sealed class FramePacer
{
    private const long NanosPerSecond = 1_000_000_000;

    private long _frameBegan = Now;
    private long _due = Now;

    private static long Now => (long)SDL_GetTicksNS();

    /// <summary>Forgets the time that has passed since the last frame.</summary>
    public void Restart() => _frameBegan = _due = Now;

    /// <summary>Answers the seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        long before = _frameBegan;
        _frameBegan = Now;
        return (float)(_frameBegan - before) / NanosPerSecond;
    }

    // Frames are due on a fixed beat, so oversleeping does not add up. A late frame moves the beat, and causes no rush after it.
    public void WaitForNextFrame(int framesPerSecond)
    {
        long now = Now;
        _due = Math.Max(_due + NanosPerSecond / framesPerSecond, now);
        if (_due > now)
        {
            SDL_DelayNS((ulong)(_due - now));
        }
    }
}
