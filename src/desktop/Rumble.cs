/*
 * Plays vibration patterns as timed rumble on a controller. Waveform replaces the queue with
 * pulses stamped in SDL ticks, and Update, run at once and then once a frame, starts those whose
 * time has come. Connect opens the joystick subsystem and a controller no sooner than a pulse is
 * due.
 */
using SDL;
using ZaroLin.Platform;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>Plays the phone's vibrations on the first attached controller. Without one it does nothing.</summary>
public sealed unsafe class Rumble : IVibrator, IDisposable
{
    private readonly Queue<(ulong At, uint Milliseconds)> _pulses = new();
    private ushort _strength;
    /// <summary>
    /// Null until the first pulse is due; then the outcome of starting the subsystem, and a failure
    /// is not tried again.
    /// </summary>
    private bool? _ready;
    private SDL_Joystick* _controller;

    public void Pulse(long milliseconds, int amplitude) => Waveform([0, milliseconds], amplitude);

    public void Waveform(ReadOnlySpan<long> milliseconds, int amplitude)
    {
        _pulses.Clear();
        // Stretches 0 to 255 over the whole 16 bits, as 255 * 257 = 65535.
        _strength = (ushort)(Math.Clamp(amplitude, 0, byte.MaxValue) * 257);
        ulong at = SDL_GetTicks();
        for (int i = 0; i < milliseconds.Length; at += (ulong)milliseconds[i++])
        {
            // Even entries are pauses and odd ones pulses: [0, 40, 60, 40] queues 40 ms at once
            // and 40 ms after 100 ms.
            if (i % 2 == 1)
            {
                _pulses.Enqueue((at, (uint)milliseconds[i]));
            }
        }

        Update();
    }

    /// <summary>Starts the pulses that have come due; called once a frame.</summary>
    public void Update()
    {
        while (_pulses.TryPeek(out (ulong At, uint Milliseconds) pulse) && pulse.At <= SDL_GetTicks())
        {
            // Taken off even without a controller, so that missed pulses do not play late on one
            // attached afterwards.
            _pulses.Dequeue();
            if (Connect())
            {
                SDL_RumbleJoystick(_controller, _strength, _strength, pulse.Milliseconds);
            }
        }
    }

    public void Dispose()
    {
        // The controller must be closed before its subsystem is shut down.
        Disconnect();
        if (_ready == true)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK);
        }
    }

    private bool Connect()
    {
        // Looking for controllers can be slow, so start-up does not wait for it.
        if (!(_ready ??= SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_JOYSTICK)))
        {
            return false;
        }

        if (_controller is null || !SDL_JoystickConnected(_controller))
        {
            Disconnect();
            using SDLArray<SDL_JoystickID>? attached = SDL_GetJoysticks();
            _controller = attached is { Count: > 0 } ? SDL_OpenJoystick(attached[0]) : null;
        }

        return _controller is not null;
    }

    private void Disconnect()
    {
        if (_controller is not null)
        {
            SDL_CloseJoystick(_controller);
            _controller = null;
        }
    }
}
