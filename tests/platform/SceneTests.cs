/*
 * Drives a TestHost frame by frame and checks how nodes, components, scenes, routines and game
 * time behave between frames. Most tests attach a Probe, which writes the name of each callback
 * into a list that the test passed in, so the order of calls can be compared as a plain sequence.
 * Nothing moves on by itself: changes such as Destroy or Activate show their full effect after a
 * later host.Step.
 */
namespace ZaroLin.Platform.Tests;

public sealed class SceneTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_component_hears_of_its_life_in_order_and_only_once_its_node_is_active()
    {
        using var host = new TestHost();
        var parent = new Node("Parent") { Active = false };
        Probe probe = new Node("Child", parent.Transform).Add(new Probe(_calls));
        host.Step();
        Assert.Empty(_calls);

        parent.Active = true;
        Assert.Equal(["created", "enabled"], _calls);

        // Destroy is called between frames here and leaves the probe alive. The next frame still
        // brings a last "step" and "late" before "disabled" and "destroyed"; the second of the two
        // frames below must add nothing.
        host.Step();
        parent.Destroy();
        Assert.True(probe.IsAlive());

        host.Step(2);
        Assert.Equal(["created", "enabled", "start", "step", "late", "step", "late", "disabled", "destroyed"], _calls);
        Assert.All<SceneItem>([parent, probe, probe.Node, probe.Transform], item => Assert.True(item.IsDestroyed));
    }

    [Fact]
    public void A_step_may_create_disable_and_destroy_other_nodes()
    {
        using var host = new TestHost();
        List<string> newcomer = [];
        Probe first = new Node("First").Add(new Probe([]));
        Probe second = new Node("Second").Add(new Probe(_calls));
        // First steps before Second because it was made first, so it can disable Second before its
        // turn comes. Third is born in the middle of the frame and still gets its start, step and
        // late within it.
        first.OnStep = () =>
        {
            second.Node.Active = false;
            first.Node.Destroy();
            new Node("Third").Add(new Probe(newcomer));
        };

        host.Step();

        Assert.DoesNotContain("step", _calls);
        Assert.Equal(["created", "enabled", "start", "step", "late"], newcomer);
        Assert.Equal(["Second", "Third"], Scenes.Nodes.Select(node => node.Name));
    }

    [Fact]
    public void A_held_scene_replaces_the_open_one_only_after_it_is_activated_and_spares_the_survivors()
    {
        Dictionary<string, Action> scenes = new() { ["A"] = () => _ = new Node("InA"), ["B"] = () => _ = new Node("InB") };
        using var host = new TestHost(new GameDefinition("A", scenes, () => _calls.Add("first")));
        _ = new Node("Service") { SurvivesScenes = true };

        SceneLoad load = Scenes.LoadHeld("B");
        // After three frames the load is Ready, but a held load waits there. Activate does not
        // switch at once either: "A" stays current until the next step.
        host.Step(3);
        Assert.Equal(SceneLoad.Ready, load.Progress);
        load.Activate();
        Assert.Equal("A", Scenes.Current);

        host.Step();
        Assert.Equal(["Service", "InB"], Scenes.Nodes.Select(node => node.Name));
        // The callback ran for the opening scene and must not run again when "B" replaces it.
        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void A_routine_starts_at_once_goes_on_once_a_frame_and_ends_with_its_component()
    {
        using var host = new TestHost();
        Probe owner = new Node("Owner").Add(new Probe([]));
        List<int> frames = [];
        int start = Clock.Frame;
        owner.Run(Count());
        host.Step(2);
        owner.Node.Active = false;
        host.Step(2);

        // Run goes to the first yield at once, hence 0. Each later frame resumes twice: NextFrame
        // leads into it with an odd i, whose EndOfFrame resumes in that same frame, giving 1, 1
        // and 2, 2. The two steps after the node is disabled add nothing.
        Assert.Equal([0, 1, 1, 2, 2], frames);

        IEnumerable<Wait> Count()
        {
            for (int i = 0; ; i++)
            {
                frames.Add(Clock.Frame - start);
                yield return i % 2 == 0 ? Wait.NextFrame : Wait.EndOfFrame;
            }
        }
    }

    [Fact]
    public void Neither_a_long_frame_nor_a_minimised_window_eats_game_time()
    {
        using var host = new TestHost();
        float before = Clock.Now;
        host.Step(seconds: 30f);
        host.Runtime.SetPaused(true);
        host.Wait(5f);

        // The frame of 30 seconds counts as LongestStep, and the 5 seconds spent paused count as
        // nothing.
        Assert.Equal(Runtime.LongestStep, Clock.Now - before, 1e-5f);
    }

    /// <summary>
    /// Each probe writes to the list it was given, so two nodes can be told apart by giving them
    /// different lists. OnStep runs after "step" is recorded.
    /// </summary>
    private sealed class Probe(List<string> calls) : Component, IFrameStep, ILateStep
    {
        public Action? OnStep { get; set; }

        public void Step()
        {
            calls.Add("step");
            OnStep?.Invoke();
        }

        public void LateStep() => calls.Add("late");

        protected override void OnCreated() => calls.Add("created");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnStart() => calls.Add("start");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed() => calls.Add("destroyed");
    }
}
