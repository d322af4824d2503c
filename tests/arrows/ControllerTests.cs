/*
 * Plays small and generated levels through the scene's controller and checks what follows a tap, a
 * restart, a pause or the running clock. Taps go through the scene's player or straight to the
 * controller, then the host's time is moved on, and the results are read from the event log, the
 * sounds and the nodes on the board. Effects arrive some time after their tap, so the lengths of
 * the waits are part of what is tested. Some tests start a second level on the same scene to find
 * leftovers of the first.
 */
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Arrows.Tests;

public sealed class ControllerTests : IDisposable
{
    private readonly ArrowsScene _scene = new();

    private TestHost Host => _scene.Host;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_bounce_costs_its_heart_at_the_impact_and_holds_up_other_taps()
    {
        _scene.Start(ArrowsScene.Small());
        Vector3 rest = _scene.Board.Views[1].TipWorld(0f), struck = default;
        _scene.Controller.Impact += (_, tip) => struck = tip;

        _scene.Player.Tap(1);
        Host.Wait(0.1f);
        // Sent while arrow 1 is still on its way. A tap that got through would add an entry to the
        // log, which holds only the block so far.
        _scene.Controller.TapArrow(2);
        Assert.Equal(["Blocked:1"], _scene.Events);

        Host.Wait(0.4f);
        // Half a second after the tap the heart has gone, and it is logged before the impact.
        Assert.Equal(["Blocked:1", "Hearts:2", "Impact"], _scene.Events);
        // The tip may meet the obstacle at most one tube radius beyond x = -1.5.
        Assert.InRange(struck.X, -1.5f, -1.5f + ArrowMeshBuilder.TubeRadius);
        Assert.Equal(rest.X, _scene.Board.Views[1].TipWorld(0f).X, 0.001f);
        _scene.Player.Tap(2);
    }

    [Fact]
    public void A_restart_drops_all_that_the_last_attempt_had_under_way()
    {
        _scene.Start(ArrowsScene.Small(moves: 1));
        // Arrow 1 is blocked and the level has a single move, so a bounce and a loss are both
        // under way when the next start comes.
        _scene.Player.Tap(1);

        _scene.Start(ArrowsScene.Small());
        Host.Wait(1f);
        // The start clears the log, so any entry here would be a late heart, impact or failure
        // from the first attempt.
        Assert.Empty(_scene.Events);
        _scene.Player.Win();
    }

    [Fact]
    public void A_restart_during_a_hints_turn_leaves_the_solid_at_rest()
    {
        _scene.Start(16);
        _scene.Controller.FocusArrow(0);
        // Three frames leave the turn unfinished, and the rotation must then equal the rest pose
        // exactly, not just come near it.
        Host.Step(3);
        _scene.Start(_scene.Game.Level, tutorial: true);
        Assert.Equal(ArrowBoardView.SolidRest, _scene.Board.Spin.LocalRotation);
    }

    [Fact]
    public void The_timer_ticks_through_its_last_ten_seconds_and_stands_still_in_a_pause()
    {
        _scene.Start(ArrowsScene.Small(seconds: 13));
        float left = _scene.Game.TimeLeft;
        using (_scene.Pause())
        {
            // A tap in the pause must do nothing: the log at the end holds the failure alone.
            _scene.Controller.TapArrow(0);
            Host.Wait(20f);
        }

        Assert.Equal(left, _scene.Game.TimeLeft);
        // Fourteen seconds outlast the thirteen of the level, and each of the last ten gives one
        // tick.
        Host.Wait(14f);
        Assert.Equal(10, _scene.Audio.Count("sfx_timer_tick"));
        Assert.Equal(["Failed:OutOfTime"], _scene.Events);
    }

    [Fact]
    public void A_key_opens_its_locks_and_a_refused_tap_costs_no_move()
    {
        // Arrows 2 and 3 are locked by arrow 0, which thereby becomes the key; -1 means no lock.
        _scene.Start(ArrowsScene.Small(moves: 9, change: a => a.With(a.Id, a.ColorIndex, ice: 0, lockedBy: a.Id >= 2 ? 0 : -1)));
        Assert.Equal([Icons.Key, Icons.Lock], [Badge(0), Badge(2)]);

        _scene.Player.Play(2);
        // The refused tap on locked arrow 2 leaves all nine moves; the key's own departure then
        // takes one and opens two locks, with one sound for each.
        Assert.Equal("9", TestHost.Find("LimitPill/Value")!.Get<UIText>()!.Text);

        _scene.Player.Play(0);
        Assert.Equal("8", TestHost.Find("LimitPill/Value")!.Get<UIText>()!.Text);
        Assert.Equal(2, _scene.Audio.Count("sfx_unlock"));
        Assert.Equal([null, null], [Badge(2), Badge(3)]);

        // Answers null when the arrow has no icon node, which is how an opened lock shows.
        static string? Badge(int id) => TestHost.Find($"Arrow_{id}/Icon")?.Get<WorldText>()!.Text;
    }

    [Fact]
    public void Thick_ice_thins_and_then_shatters_even_under_quick_taps()
    {
        _scene.Start(ArrowsScene.Small(change: a => a.With(a.Id, a.ColorIndex, ice: 2, lockedBy: -1)));
        _scene.Player.Tap(0);
        _scene.Player.Tap(2);
        _scene.Player.Tap(2);
        Host.Wait(0.3f);
        // Each arrow began with two layers. Arrow 0 was tapped once and has one left, arrow 1 is
        // untouched, and arrow 2 lost both to two taps without a wait between them.
        Assert.Equal([0.58f, 0.78f, null], [IceAlpha(0), IceAlpha(1), IceAlpha(2)]);

        static float? IceAlpha(int id) => TestHost.Find($"Arrow_{id}/Ice")?.Get<MeshRenderer>()!.Overrides[MaterialLibrary.Fade].Numbers.X;
    }

    [Fact]
    public void A_spinner_ends_its_turn_pointing_the_new_way_and_its_base_never_sinks()
    {
        _scene.Start(ArrowsScene.Small(change: ArrowsScene.WithSpinner));
        _scene.Player.Play(1);
        ArrowView view = _scene.Board.Views[1];
        // The distance from the tip to a point one unit ahead gives the arrow's direction, here
        // fully along +Z.
        Assert.Equal(1f, (view.TipWorld(1f) - view.TipWorld(0f)).Z, 0.001f);

        // Samples 2.4 seconds in steps of 0.1, so that a dip in the middle of the turn is noticed
        // and not just a wrong end.
        for (int step = 0; step < 24; step++)
        {
            Host.Wait(0.1f);
            Assert.True(TestHost.Find("SpinBase")!.Transform.Position.Y > 0.005f);
        }
    }

    [Fact]
    public void Every_face_of_a_spinner_block_that_lies_open_shows_the_spinner_and_a_turn_keeps_it_so()
    {
        _scene.Start(211);
        ArrowSpec[] spinners = [.. _scene.Game.Level.Arrows.Where(arrow => arrow.IsSpinner)];
        Assert.NotEmpty(spinners);
        // The open faces are the required subset: each must show the glyph, while a face hidden by
        // a neighbour may show it too.
        Assert.All(spinners, spinner => Assert.Superset(OpenFaces(spinner), SpinnerFaces(spinner.Id)));

        ArrowBoard board = _scene.Game.Board;
        // It must be unlocked and blocked, since a locked spinner refuses the tap and a clear one
        // would fly away instead of turning.
        ArrowSpec stuck = spinners.First(spinner => !board.IsLocked(spinner.Id) && !board.Check(spinner.Id).Clear);
        Dir3 before = board.Dir3Of(stuck.Id);
        _scene.Player.Play(stuck.Id);
        Assert.NotEqual(before, board.Dir3Of(stuck.Id));
        Assert.Superset(OpenFaces(stuck), SpinnerFaces(stuck.Id));

        // The views go back to the pool and come out as plain blocks, which must not keep a ring.
        _scene.Start(200);
        Assert.All(
            _scene.Game.Level.Arrows.Where(arrow => !arrow.IsSpinner),
            arrow => Assert.Empty(SpinnerFaces(arrow.Id)));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(211)]
    public void A_board_at_rest_allocates_nothing(int level)
    {
        _scene.Start(level);
        // Lets the start's own work pass before the measurement begins.
        Host.Wait(1f);
        Assert.Equal(0, Host.BytesAllocated(frames: 30));
    }

    /// <summary>The directions in which the block has no neighbour on the board, so that the face there can be seen.</summary>
    private HashSet<Dir3> OpenFaces(ArrowSpec block)
    {
        // Only blocks still on the board count, so a face opens once its neighbour has left.
        HashSet<Vox> taken =
            [.. _scene.Game.Level.Arrows.Where(arrow => _scene.Game.Board.IsOnBoard(arrow.Id)).SelectMany(arrow => arrow.Voxels!)];
        // Steps from the first voxel alone, so the block must fill a single cell.
        return [.. Enum.GetValues<Dir3>().Where(dir => !taken.Contains(block.Voxels![0].Step(dir)))];
    }

    /// <summary>The directions of the faces on which a block shows the spinner glyph, on its own or around another mark.</summary>
    private HashSet<Dir3> SpinnerFaces(int id) =>
    [
        .. _scene.Board.Views[id].Node.Tree()
            .Where(node => node.ActiveInScene && node.Get<WorldText>() is { Text: Icons.Spinner })
            .Select(node => FaceAt(node.Transform.LocalPosition)),
    ];

    /// <summary>
    /// The direction with the largest dot product wins: an offset of (0.1, 0.5, 0) scores 0.5 for
    /// the step (0, 1, 0) and 0.1 for (1, 0, 0).
    /// </summary>
    private static Dir3 FaceAt(Vector3 local) =>
        Enum.GetValues<Dir3>().MaxBy(dir => Vector3.Dot(local, new(dir.DX(), dir.DY(), dir.DZ())));
}
