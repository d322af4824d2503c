using System.Runtime.InteropServices;
using SDL;
using ZaroLin.Platform;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace ZaroLin.Desktop;

/// <summary>Feeds the game the desktop's events and asks it for frames, until one of the two wants to end.</summary>
internal sealed class MainLoop(DesktopDevice device, Runtime runtime) : IDisposable
{
    // Left alone, these would end the process before the game could save.
    private readonly PosixSignalRegistration[] _signals =
        Array.ConvertAll(
            [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, AskToQuit));

    private readonly FramePacer _pacer = new();
    private readonly HeldPresses _presses = new(runtime.Post);
    private bool _closing;

    /// <summary>However the loop ends, the game hears that it is quitting and can save.</summary>
    public void Run()
    {
        try
        {
            while (!_closing && !runtime.QuitRequested)
            {
                HandleEvents();
                if (!runtime.IsPaused)
                {
                    Frame();
                }
            }
        }
        catch
        {
            QuitAfterCrash();
            throw;
        }

        runtime.Quit();
    }

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    private static unsafe void AskToQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    // A game that has crashed may fail again as it saves, and that must not hide the first error.
    private void QuitAfterCrash()
    {
        try
        {
            runtime.Quit();
        }
        catch (Exception e)
        {
            device.Log(LogLevel.Error, e.ToString());
        }
    }

    private void Frame()
    {
        runtime.Frame(_pacer.BeginFrame());
        device.Rumble.Update();
        device.Speakers.Sweep();
        GameWindow.KeepScreenOn(runtime.KeepScreenOn);
        device.Window.Present();
        _pacer.WaitForNextFrame(runtime.TargetFrameRate);
    }

    private unsafe void HandleEvents()
    {
        SDL_Event e;
        while (!_closing && (runtime.IsPaused ? SDL_WaitEvent(&e) : SDL_PollEvent(&e)))
        {
            Handle(e);
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                _closing = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESIZED:
                device.Window.Measure();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                device.Window.Expose();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                _presses.ReleaseAll(InputMapper.Seconds(e));
                runtime.SetFocused(false);
                break;

            // On a phone the player leaves the game to change the theme, so the game looks for that when it regains focus.
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_SYSTEM_THEME_CHANGED:
                runtime.SetFocused(true);
                break;
            default:
                if (InputMapper.Map(e, device.Window.Viewport) is { } input)
                {
                    _presses.Post(input);
                }

                break;
        }
    }

    private void SetPaused(bool paused)
    {
        runtime.SetPaused(paused);
        device.Speakers.SetPaused(paused);
        _pacer.Restart();
    }
}
