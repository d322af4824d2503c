using System.Numerics;
using ZaroLin.Platform;

namespace ZaroLin.Testing;

/// <summary>Runs real scenes on a hand-stepped clock, from fresh process-wide state. One host runs at a time.</summary>
public sealed class TestHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Starts a game, or else an empty scene for the test to build in, and runs its first frame.</summary>
    /// <param name="device">A device that the test has set up; the host takes it over.</param>
    /// <param name="render">Attaches the real renderer, which <see cref="Screenshot"/> needs.</param>
    public TestHost(GameDefinition? game = null, TestDevice? device = null, bool render = false)
    {
        Device = device ?? new TestDevice();
        if (render)
        {
            Device.Renderer = new PictureRenderer();
        }

        Start(game ?? GameDefinition.OneScene(() => { }));
    }

    public TestDevice Device { get; }

    public Runtime Runtime { get; private set; } = null!;

    public PictureRenderer Renderer =>
        Device.Renderer as PictureRenderer ?? throw new InvalidOperationException("Only a host made with render: true draws.");

    /// <summary>The real time that has passed.</summary>
    public double Seconds { get; private set; }

    /// <summary>Quits, and starts a game as a new process would, on the same device and data folder.</summary>
    public void Restart(GameDefinition game)
    {
        Runtime.Quit();
        Runtime.Dispose();
        Start(game);
    }

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Seconds += seconds;
            Runtime.Frame(seconds);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Steps until the condition holds, and fails when that takes longer than the limit.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float limitSeconds = 15f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Seconds + limitSeconds; !condition(); Step())
        {
            if (Seconds > end)
            {
                throw new TimeoutException($"Still not so after {limitSeconds} s: {what}");
            }
        }
    }

    /// <summary>Posts an event without stepping.</summary>
    public void Post(InputKind kind, Vector2 at = default, long finger = InputEvent.Mouse, Vector2 delta = default) =>
        Runtime.Post(new InputEvent(kind, at, Seconds, finger, delta));

    public void Press(Vector2 at, long finger = InputEvent.Mouse) => PostAndStep(InputKind.Press, at, finger);

    public void Move(Vector2 to, long finger = InputEvent.Mouse) => PostAndStep(InputKind.Move, to, finger);

    public void Release(Vector2 at, long finger = InputEvent.Mouse) => PostAndStep(InputKind.Release, at, finger);

    public void Wheel(Vector2 at, float notches) => PostAndStep(InputKind.Wheel, at, delta: new(0f, notches));

    public void Pan(Vector2 at, Vector2 pixels) => PostAndStep(InputKind.Pan, at, delta: pixels);

    public void Back() => PostAndStep(InputKind.Back);

    /// <summary>Presses and releases over two frames. A second tap on the same spot straight away makes a double click.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Tap(UIRect rect) => Tap(rect.ScreenCenter);

    /// <summary>Taps the middle of the active UI node that <see cref="Find"/> gives, whatever may lie over it.</summary>
    public void Tap(string path) => Tap(Rect(path));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release(to);
    }

    /// <summary>
    /// The last active node, in drawing order, that a path such as "Modal_Pause/Btn_Home" names.
    /// Each name may lie at any depth below the one before.
    /// </summary>
    public static Node? Find(string path)
    {
        IEnumerable<Node> nodes = Scenes.Nodes;
        string[] names = path.Split('/');
        foreach (string name in names[..^1])
        {
            nodes = nodes.Where(node => node.Name == name).SelectMany(node => node.Tree().Skip(1));
        }

        return nodes.LastOrDefault(node => node.ActiveInScene && node.Name == names[^1]);
    }

    public static UIRect Rect(string path) =>
        Find(path)?.Transform as UIRect ?? throw new InvalidOperationException($"Nothing on screen is named {path}.");

    /// <summary>What the last frame showed; step once after a change to see it.</summary>
    public Picture Screenshot() => Renderer.Screenshot();

    /// <summary>The bytes that the game allocates over some frames.</summary>
    public long BytesAllocated(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Device.Dispose();
    }

    private void Start(GameDefinition game)
    {
        ProcessState.Reset();
        Runtime = new Runtime(Device, game);
        Step();
    }

    private void PostAndStep(InputKind kind, Vector2 at = default, long finger = InputEvent.Mouse, Vector2 delta = default)
    {
        Post(kind, at, finger, delta);
        Step();
    }
}
