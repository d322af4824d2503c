/*
 * Checks easing curves and the life of a tween: delay, loops, pausing, killing, record reuse and
 * completion order. Most tests begin with Start, whose tween appends what it writes to _values and
 * counts its end in _completions. Time then passes either through the host's frames or through
 * Advance, which steps the tweens directly with round step lengths. Both records belong to the
 * instance, and xUnit makes one per case, so they start empty.
 */
using ZaroLin.Tweening;

namespace ZaroLin.Toolkit.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<float> _values = [];
    private int _completions;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(EaseType.Linear, 0.25f, 0.75f)]
    [InlineData(EaseType.InQuad, 0.0625f, 0.5625f)]
    [InlineData(EaseType.OutQuad, 0.4375f, 0.9375f)]
    [InlineData(EaseType.InOutQuad, 0.125f, 0.875f)]
    [InlineData(EaseType.InCubic, 0.0156f, 0.4219f)]
    [InlineData(EaseType.OutCubic, 0.5781f, 0.9844f)]
    [InlineData(EaseType.InOutCubic, 0.0625f, 0.9375f)]
    [InlineData(EaseType.OutQuart, 0.6836f, 0.9961f)]
    [InlineData(EaseType.InSine, 0.0761f, 0.6173f)]
    [InlineData(EaseType.OutSine, 0.3827f, 0.9239f)]
    [InlineData(EaseType.InOutSine, 0.1464f, 0.8536f)]
    [InlineData(EaseType.InBack, -0.0641f, 0.1826f)]
    [InlineData(EaseType.OutBack, 0.8174f, 1.0641f)]
    [InlineData(EaseType.OutBounce, 0.4727f, 0.9727f)]
    public void A_curve_runs_from_0_to_1_through_its_quarters(EaseType type, float first, float third)
    {
        // Times outside 0 to 1 are clamped: -1 must give exactly the start and 2 the end. Between
        // them InQuad, for example, gives 0.25 * 0.25 = 0.0625.
        foreach ((float t, float expected) in new[] { (-1f, 0f), (0.25f, first), (0.75f, third), (2f, 1f) })
        {
            Assert.Equal(expected, Ease.Evaluate(type, t), tolerance: 1e-4f);
        }
    }

    [Fact]
    public void An_overshoot_can_be_chosen_by_its_peak()
    {
        float overshoot = Ease.OvershootForPeak(0.04f);

        // The curve is flat around its top, so 200 samples come close enough to the peak for this
        // tolerance.
        Assert.Equal(1.04f, Enumerable.Range(0, 200).Max(i => Ease.Evaluate(EaseType.OutBack, i / 200f, overshoot)), tolerance: 1e-4f);
    }

    [Fact]
    public void A_delay_writes_nothing_and_hands_its_leftover_time_to_the_pass()
    {
        Start().SetDelay(0.75f);

        Advance(steps: 5, seconds: 0.5f);

        // The first step ends inside the delay and writes nothing. The second reaches 1 s, 0.25 s
        // past the delay, hence 2.5. Then come 7.5 and 10, and the fifth step finds the tween
        // finished.
        Assert.Equal([2.5f, 7.5f, 10f], _values);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Yoyo_loops_mirror_the_value_and_complete_once()
    {
        Start().SetEase(EaseType.InQuad).SetLoops(2, yoyo: true);

        Advance(steps: 8, seconds: 0.5f);

        // Two loops are two repeats after the first pass, so three passes take six steps and the
        // last two write nothing. The way back mirrors the value, not the time: halfway it is 10 -
        // 2.5 = 7.5, where reversed time would give 2.5.
        Assert.Equal([2.5f, 10f, 7.5f, 0f, 2.5f, 10f], _values);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_pause_stops_only_tweens_on_scaled_time()
    {
        Start().SetUnscaled(false);
        // This tween keeps the default, which ignores Clock.Scale, and so it is the one that
        // completes.
        Start();
        Clock.Scale = 0f;

        _host.Wait(2f);

        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("target")]
    [InlineData("destruction")]
    public void A_stopped_tween_neither_writes_nor_completes(string stoppedBy)
    {
        var node = new Node("Target");
        TweenHandle handle = Start().SetTarget(node);
        Action stop = stoppedBy switch { "handle" => () => handle.Kill(), "target" => () => Tween.Kill(node), _ => node.Destroy };

        stop();
        _host.Step();
        // What was written up to and including the first step after the stop is dropped. Only
        // later writes count against the tween.
        _values.Clear();
        _host.Wait(2f);

        Assert.Empty(_values);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void A_stale_handle_leaves_the_next_user_of_its_record_alone()
    {
        // An endless tween never completes by itself, so the single completion expected below must
        // come from the second tween.
        TweenHandle stale = Start().SetLoops(-1, yoyo: true).Kill();
        // The killed tween's record is given a step to become free before the next Start can take
        // it.
        _host.Step();

        Start();
        stale.Kill();
        _host.Wait(2f);

        Assert.False(stale.Ok);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Completions_run_in_starting_order_and_what_they_start_waits_a_frame()
    {
        string order = "";
        // Even a zero delay waits for the next step, and a tween begun inside a step waits for the
        // one after. The action given to Delay and the one given to OnComplete both run.
        Tween.Delay(0f, () => Tween.Delay(0f, () => order += "c")).OnComplete(() => order += "a");
        Tween.Delay(0f, () => order += "b");

        _host.Step();
        Assert.Equal("ab", order);
        _host.Step();
        Assert.Equal("abc", order);
    }

    [Fact]
    public void A_pop_in_grows_from_nothing_past_its_size_and_settles()
    {
        Transform transform = new Node("Star").Transform;

        transform.PopIn(peak: 1.2f, duration: 1f);

        // The scale has to be zero before any step, or the star would show at full size for a
        // frame.
        Assert.Equal(Vector3.Zero, transform.LocalScale);
        Advance(steps: 1, seconds: 0.6f);
        // The peak comes at 60 % of the duration, and the remaining 40 % settles back to 1.
        Assert.Equal(new Vector3(1.2f), transform.LocalScale);
        Advance(steps: 1, seconds: 0.4f);
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    [Fact]
    public void Stepping_and_retiring_tweens_allocates_nothing()
    {
        Transform transform = new Node("Target").Transform;
        for (int i = 0; i < 100; i++)
        {
            // Loop counts cycle through -1, 0 and 1: endless, single pass and one repeat.
            // Durations run from 0 to 1.98 s, so the finite tweens retire at different times.
            transform.TweenScale(2f, duration: i / 50f, (EaseType)(i % 14)).SetLoops(i % 3 - 1, yoyo: true);
        }

        _host.Step(frames: 5);

        Assert.Equal(0, _host.BytesAllocated(frames: 120));
    }

    // Longer steps than a frame may take, which keeps the expected values round.
    private static void Advance(int steps, float seconds)
    {
        for (int i = 0; i < steps; i++)
        {
            Tween.Step(seconds, seconds);
        }
    }

    /// <summary>
    /// Linear from 0 to 10 in one second makes a written value ten times the elapsed seconds.
    /// Callers chain their settings onto the returned handle.
    /// </summary>
    private TweenHandle Start() => Tween.To(0f, 10f, duration: 1f, _values.Add, EaseType.Linear).OnComplete(() => _completions++);
}
