using System.Runtime.ExceptionServices;
using SDL;
using Silk.NET.OpenGL;
using ZaroLin.Rendering;
using static SDL.SDL3;

namespace ZaroLin.Testing;

/// <summary>
/// The process's one OpenGL context, which needs no display, and the thread that owns it.
/// Tests hop between threads, and OpenGL calls from any but the context's own fail silently.
/// </summary>
internal static class GlThread
{
    private static readonly Lock Turn = new();
    private static readonly SemaphoreSlim Asked = new(0);
    private static readonly SemaphoreSlim Answered = new(0);
    private static Thread? _thread;
    private static Action<GlRenderer>? _work;
    private static ExceptionDispatchInfo? _failure;
    private static GL? _gl;

    /// <summary>
    /// The size of the hidden window, whose back buffer plays the part of a real window's. It is large enough for any
    /// screen that the tests use.
    /// </summary>
    public const int WindowSize = 2048;

    /// <summary>Runs some work and waits until the device has finished it. An OpenGL error becomes an exception.</summary>
    public static void Run(Action<GlRenderer> work)
    {
        lock (Turn)
        {
            if (_thread is null)
            {
                _thread = new Thread(Serve) { Name = "OpenGL", IsBackground = true };
                _thread.Start();
            }

            (_work, _failure) = (work, null);
            Asked.Release();
            Answered.Wait();
            _failure?.Throw();
        }
    }

    private static void Serve()
    {
        GlRenderer? renderer = null;
        while (true)
        {
            Asked.Wait();
            try
            {
                GL gl = _gl ??= OpenContext();
                _work!(renderer ??= new GlRenderer(gl));
                gl.Finish();
                if (gl.GetError() is not GLEnum.NoError and var error)
                {
                    throw new InvalidOperationException($"OpenGL reports {error}.");
                }
            }
            catch (Exception failure)
            {
                _failure = ExceptionDispatchInfo.Capture(failure);
            }

            Answered.Release();
        }
    }

    /// <summary>What the window's back buffer shows in its bottom-left corner, as RGBA bytes; only from within <see cref="Run"/>.</summary>
    public static byte[] ReadWindow(int width, int height)
    {
        byte[] pixels = new byte[width * height * 4];
        _gl!.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    private static unsafe GL OpenContext()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        Require(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_Window* window = SDL_CreateWindow("Tests", WindowSize, WindowSize, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        Require(window is not null && SDL_GL_CreateContext(window) is not null);
        return GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    private static void Require(bool succeeded)
    {
        if (!succeeded)
        {
            throw new InvalidOperationException($"Pictures need OpenGL 3.3 through EGL: {SDL_GetError()}");
        }
    }
}
