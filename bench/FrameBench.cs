/*
 * Each case names a scene, the level of the player's record and a stage function that sets the
 * scene up. Run hands these to Measure, which starts a fresh host, calls the stage function and
 * then times 240 frames one by one. The stage function returns an action to invoke before each
 * frame, or null when the scene moves by itself or stays still. Nothing carries over from one case
 * to the next except what the process itself keeps warm.
 */
using ZaroLin.Core;
using ZaroLin.Save;

namespace ZaroLin.Bench;

/// <summary>
/// The cost of a frame in the game's busiest scenes, at 390 × 844. Each scene runs twice: without a renderer for the game's
/// own work and its allocations, and with the real one for the whole frame.
/// </summary>
internal static class FrameBench
{
    private const int Frames = 240;

    // Each sets its scene up, and answers what the player does before every frame.
    private static readonly (string Name, int Level, Func<TestHost, Action<int>?> Stage)[] Cases =
    [
        ("Box Match 1", 1, host => AtRest(host, GameMode.BoxMatch, 1)),
        ("Box Match 1, cubes flying", 1, host => CubesFlying(host, 1)),
        ("Box Match 140", 140, host => AtRest(host, GameMode.BoxMatch, 140)),
        ("Box Match 140, cubes flying", 140, host => CubesFlying(host, 140)),
        ("Arrows 40", 40, host => AtRest(host, GameMode.Arrows, 40)),
        ("Arrows 55, a full flat board", 55, host => AtRest(host, GameMode.Arrows, 55)),
        ("Arrows 40, the last heart", 40, LastHeart),
        ("Arrows 211", 211, host => AtRest(host, GameMode.Arrows, 211)),
        ("Arrows 211, turning", 211, Turning),
        ("Home, both previews", 211, _ => null),
        ("Level map at 5000, flung", 5000, Flung),
        ("Level complete, confetti", 2, Confetti),
    ];

    public static void Run(Report report)
    {
        foreach ((string name, int level, Func<TestHost, Action<int>?> stage) in Cases)
        {
            // This run's result is thrown away: it takes the one-time costs, such as just-in-time
            // compilation, so that the next run measures only what recurs.
            Measure(level, stage, render: false);
            (Timings own, long bytes, _) = Measure(level, stage, render: false);
            (Timings whole, _, int draws) = Measure(level, stage, render: true);
            // With 240 sorted samples, p99 is the one at index 237, the third slowest, and p95 the
            // one at index 228.
            report.Row(
                name,
                $"own p99 {own.Percentile(99):F2} ms, {bytes,5} B a frame; "
                + $"whole median {whole.Median,5:F1} ms, p95 {whole.Percentile(95),5:F1} ms, {draws,3} draws");
        }

        report.Row("Rebuilding a flying tube", $"{TubeBytes()} B");
        report.Row("Peak memory of these runs", $"{Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB");
    }

    private static (Timings Times, long Bytes, int Draws) Measure(int level, Func<TestHost, Action<int>?> stage, bool render)
    {
        SaveData save = WholeGame.Veteran(level);
        using TestHost host = WholeGame.AtHome(save, render);
        Action<int>? play = stage(host);
        (host.Device.Renderer as PictureRenderer)?.DrawsEveryFrame = true;
        // Ten frames pass untimed and without input, so that work left over from the set-up stays
        // out of the samples.
        host.Step(10);

        double[] times = new double[Frames];
        long bytes = 0;
        int draws = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            // The player's input is chosen and posted before the timestamp is taken and outside
            // the allocation count, so neither figure includes the cost of working out a move.
            play?.Invoke(frame);
            long start = Stopwatch.GetTimestamp();
            bytes += host.BytesAllocated(frames: 1);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Keeps the highest count of any frame; without a renderer it stays at 0.
            draws = Math.Max(draws, render ? host.Renderer.Stats.DrawCalls : 0);
        }

        // Rounds the average up, so that even one byte in 240 frames shows as (1 + 239) / 240 = 1,
        // and a 0 means that nothing was allocated.
        return (new(times), (bytes + Frames - 1) / Frames, draws);
    }

    private static Action<int>? AtRest(TestHost host, GameMode mode, int level)
    {
        host.Enter(mode, level);
        return null;
    }

    private static Action<int> CubesFlying(TestHost host, int level)
    {
        BoxMatch.BoxMatchController box = host.Enter(GameMode.BoxMatch, level).Box!;
        var player = new BoxMatchPlayer(host, box);
        return frame =>
        {
            // Frames 0, 12, 24 and so on to 228 get a tap, which makes 20 in a run. Press and
            // release go in together, at one point.
            if (frame % 12 == 0)
            {
                Vector2 at = player.PointOn(player.SafeMove());
                host.Post(InputKind.Press, at);
                host.Post(InputKind.Release, at);
            }
        };
    }

    // Two blocked arrows leave one heart, and the edge of the screen breathes red.
    private static Action<int>? LastHeart(TestHost host)
    {
        var player = new ArrowsPlayer(host, host.Enter(GameMode.Arrows, 40).Arrows!);
        player.Blunder();
        player.Blunder();
        host.Wait(2f);
        return null;
    }

    private static Action<int> Turning(TestHost host)
    {
        host.Enter(GameMode.Arrows, 211);
        host.Press(new(20, 420));
        // The finger went down at x 20 and is never lifted, so each frame drags it one pixel
        // further, from x 50 to x 289.
        return frame => host.Post(InputKind.Move, new(50 + frame, 420));
    }

    private static Action<int> Flung(TestHost host)
    {
        host.Press(TestHost.Rect("Card_Arrows").ScreenCenter);
        host.WaitUntil(() => WholeGame.Home.Map.IsOpen);
        // The press on the card is held until the map opens, and must end before the flings can
        // begin with a press of their own.
        host.Release(Vector2.Zero);
        host.Wait(0.5f);
        // Every 30 frames make one fling: a press at y 100, moves to 160, 220 and 280, and a
        // release at 340. The remaining moves stay at 340 with nothing pressed. A run has eight
        // flings.
        return frame => host.Post(
            (frame % 30) switch { 0 => InputKind.Press, 4 => InputKind.Release, _ => InputKind.Move },
            new(30, 100 + Math.Min(frame % 30, 4) * 60));
    }

    private static Action<int>? Confetti(TestHost host)
    {
        host.Enter(GameMode.Arrows, 2);
        host.WinLevel();
        return null;
    }

    private static long TubeBytes()
    {
        var mesh = new Mesh("Tube");
        List<Vector3> path = [new(0, 0, 0), new(0, 0, 2), new(2, 0, 2), new(2, 0, 20)];
        // The first slide lets the mesh and its builder grow whatever they keep, so the difference
        // taken around the second is what rebuilding costs each time.
        Slide();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Slide();
        return GC.GetAllocatedBytesForCurrentThread() - before;

        void Slide()
        {
            // About 100 builds, whose bytes are added up and not averaged. The path is 22 long and
            // the tube's far end reaches about 15, so it stays on the path.
            for (float offset = 0f; offset < 10f; offset += 0.1f)
            {
                Arrows.ArrowMeshBuilder.Build(mesh, path, offset, offset + 5f, 0f);
            }
        }
    }
}
