/*
 * Checks, on passes built by hand, two choices made before drawing: how a batch's triangles are
 * split into runs, and which changed triangles may stay as last drawn. The run test writes its
 * shapes with Triangle and hands the batch to ShaderRuns.Plan. The drift tests build the same two
 * squares three times, as drawn, as seen a frame ago and as they are now, and Hold takes these
 * through TriangleChanges and SmallUIMotions to one flag per triangle. All three passes must list
 * their corners in the same order, since the index list of the first serves for the comparison.
 */
using System.Runtime.InteropServices;

namespace ZaroLin.Rendering.Tests;

/// <summary>How a surface's changes are held and its triangles planned into runs, without drawing anything.</summary>
public sealed class SurfacePlanningTests
{
    private static readonly PixelRect Screen = new(0, 0, 390, 844);
    private static readonly Material Box = new("Box", new Shader("Box", ""));

    // Triangles of 100 × 100 pixels are large runs, of 10 × 10 small ones; each names its face mode.
    [Theory]
    [InlineData("", false, "0:0-12")]
    [InlineData("1L 1L 2L", true, "1:0-6 2:6-3")]
    [InlineData("1S 2S 3S", true, "-1:0-9")]
    [InlineData("1S 2L 3S 4S", true, "1:0-3 2:3-3 -1:6-6")]
    [InlineData("1L 1S 1L", true, "1:0-9")]
    [InlineData("9L 0L", true, "7:0-3 0:3-3")]
    public void Runs_follow_face_modes_and_small_neighbours_share_one(string triangles, bool hasFaceModes, string expected)
    {
        // The batch starts after a triangle of another batch, which no run may take in.
        UIPass pass = new();
        // Has mode 1, as the first shape of several cases does, so a planner that looked back past
        // the batch would join the two and give a run that starts at -3.
        Triangle(pass, mode: 1, size: 100f, at: new(0f, 300f));
        string[] shapes = triangles.Length == 0 ? ["0L", "0L", "0L", "0L"] : triangles.Split(' ');
        foreach (string shape in shapes)
        {
            // Each triangle before it added three indices, so the shapes start at x = 30, 60, 90
            // and so on, all on the screen.
            Triangle(pass, mode: int.Parse(shape[..^1]), size: shape[^1] == 'L' ? 100f : 10f, at: new(10f * pass.Indices.Count, 0f));
        }

        UIBatch batch = new(UIBatchKind.Draw, Box, null, new(new(0f, 0f, 390f, 844f), default), FirstIndex: 3, pass.Indices.Count - 3);

        List<ShaderRun> runs = [];
        ShaderRuns.Plan(batch, Screen, hasFaceModes, CollectionsMarshal.AsSpan(pass.Vertices), CollectionsMarshal.AsSpan(pass.Indices), runs);

        // Writes a run as mode:start-count, with the start counted from the batch. In 1S 2L 3S 4S
        // the lone small triangle keeps its mode, while the two at the end share a run of six
        // indices under -1.
        Assert.Equal(expected, string.Join(' ', runs.Select(run => $"{run.FaceMode}:{run.FirstIndex - 3}-{run.IndexCount}")));
    }

    // Two shapes far apart, each of two triangles that share corners, as drawn at 0 and then moved by so many pixels.
    [Theory]
    [InlineData(0.05f, 0.1f, 0f, 20f, true, false)]
    [InlineData(0.05f, 0.1f, 0.05f, 0.1f, true, true)]
    [InlineData(0.05f, 0.13f, 0f, 0f, false, false)]
    [InlineData(0.1f, 0.1f, 0f, 0f, false, false)]
    public void A_drift_stays_drawn_part_by_part_until_it_goes_far_enough_or_stops(
        float firstBefore, float firstNow, float secondBefore, float secondNow, bool firstHeld, bool secondHeld)
    {
        (bool[] held, _) = Hold(TwoShapes(0f, 0f), TwoShapes(firstBefore, secondBefore), TwoShapes(firstNow, secondNow));

        // Each shape is two triangles, so its flag stands twice. At 0.1 the first is within an
        // eighth of a pixel of where it was drawn, at 0.13 it is past that, and going from 0.1 to
        // 0.1 it has stopped.
        Assert.Equal([firstHeld, firstHeld, secondHeld, secondHeld], held);
    }

    [Fact]
    public void A_drift_is_drawn_when_it_changes_more_than_its_place_or_shares_a_part_with_a_jump_or_a_moved_cover()
    {
        // Without a gap the squares meet at x = 40 and fall into one part, so the second one's
        // jump of 20 has the first drawn again too.
        UIPass drawn = TwoShapes(0f, 0f, gap: 0f), before = TwoShapes(0.05f, 0f, gap: 0f);

        (bool[] touching, _) = Hold(drawn, before, TwoShapes(0.1f, 20f, gap: 0f));
        Assert.DoesNotContain(true, touching);

        UIPass tinted = TwoShapes(0.1f, 0f);
        // The span reaches the vertex inside the list, where an index into the list would give a
        // copy. Corner 0 belongs to both triangles of the first shape, so neither may be held.
        CollectionsMarshal.AsSpan(tinted.Vertices)[0].Color = Color.White;
        (bool[] retinted, _) = Hold(TwoShapes(0f, 0f), TwoShapes(0.05f, 0f), tinted);
        Assert.DoesNotContain(true, retinted);

        UIPass covered = TwoShapes(0.1f, 0f);
        covered.Covers.Add(new(new Rect(5f, 5f, 30f, 30f), FirstIndex: 0));
        UIPass[] earlier = [TwoShapes(0f, 0f), TwoShapes(0.05f, 0f)];
        // Both earlier passes have the same cover and only the newest a larger one, so the cover
        // alone forbids holding a drift that is small enough.
        Array.ForEach(earlier, pass => pass.Covers.Add(new(new Rect(5f, 5f, 20f, 20f), FirstIndex: 0)));
        (bool[] underCover, _) = Hold(earlier[0], earlier[1], covered);
        Assert.DoesNotContain(true, underCover);
    }

    // The first shape goes a pixel, which a hard edge shows and an edge blurred over 80 pixels of faint colour does not.
    [Theory]
    [InlineData(40f, 0f, 0.3f, true, false, true)]
    [InlineData(40f, 0f, 0.3f, false, false, false)]
    [InlineData(40f, 0f, 1f, true, false, false)]
    [InlineData(4f, 0f, 0.3f, true, false, false)]
    [InlineData(40f, 1f, 0.3f, true, false, false)]
    [InlineData(40f, 0f, 0.3f, true, true, false)]
    public void A_faint_blurred_shape_may_drift_farther_unseen(
        float blur, float faceMode, float alpha, bool declared, bool gradient, bool held)
    {
        UIVertex look = new(default, Color.White with { A = alpha }, Extra1: new(0f, 0f, 0f, blur), Extra2: new(faceMode, 0f, 0f, 0f));
        SmallUIMotions.Softness[] softness = declared ? [new(0, 12, Blur: 3)] : [];
        UIPass[] passes = [TwoShapes(0f, 0f, look: look), TwoShapes(0.5f, 0f, look: look), TwoShapes(1f, 0f, look: look)];
        foreach (UIPass pass in gradient ? passes : [])
        {
            // Set alike in all three passes, so no colour changes over time; the shape merely
            // stops being of one colour.
            CollectionsMarshal.AsSpan(pass.Vertices)[2].Color = Color.Black with { A = alpha };
        }

        (bool[] drifted, _) = Hold(passes[0], passes[1], passes[2], softness: softness);

        Assert.Equal([held, held, false, false], drifted);
    }

    // A faint light under a pulsing button shares a part with it; it is drawn again for its own drift or a moved cover alone.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_faint_blurred_shape_stays_drawn_beside_a_jump_in_its_part_but_not_beside_a_moved_cover(bool coverMoves, bool held)
    {
        UIVertex look = new(default, Color.White with { A = 0.3f }, Extra1: new(0f, 0f, 0f, 40f));
        UIPass[] passes = [TwoShapes(0f, 0f, gap: 0f, look), TwoShapes(0.5f, 0f, gap: 0f, look), TwoShapes(1f, 20f, gap: 0f, look)];
        for (int i = 0; coverMoves && i < passes.Length; i++)
        {
            passes[i].Covers.Add(new(new Rect(5f, 5f, i == 2 ? 30f : 20f, 20f), FirstIndex: 0));
        }

        (bool[] drifted, TriangleChanges changes) = Hold(passes[0], passes[1], passes[2], softness: [new(0, 12, Blur: 3)]);

        // Makes sure that the shapes do share a part, without which the jump beside the light
        // would prove nothing.
        Assert.Single(changes.Parts.ToArray());
        Assert.Equal([held, held, false, false], drifted);
    }

    [Fact]
    public void A_change_wholly_off_the_screen_is_taken_and_belongs_to_no_part()
    {
        (bool[] held, TriangleChanges changes) = Hold(TwoShapes(0f, 0f), TwoShapes(0.05f, 0f), TwoShapes(0.1f, 0f), new(0, 900, 390, 901));

        // The screen given here is one row of pixels at y = 900, while the squares end at y = 40.
        Assert.Empty(changes.Parts.ToArray());
        Assert.All(changes.All.ToArray(), change => Assert.Equal(-1, change.Part));
        Assert.DoesNotContain(true, held);
    }

    /// <summary>
    /// Plays one frame: the screen still shows drawn, the last pass seen was before, and now is to
    /// be judged. It numbers the versions of the last two itself, so they must be separate passes.
    /// </summary>
    private static (bool[] Held, TriangleChanges Changes) Hold(
        UIPass drawn, UIPass before, UIPass now, PixelRect? screen = null, SmallUIMotions.Softness[]? softness = null)
    {
        SmallUIMotions motions = new();
        before.Version = 1;
        now.Version = 2;
        motions.Saw(before);

        TriangleChanges changes = new();
        ReadOnlySpan<int> indices = CollectionsMarshal.AsSpan(drawn.Indices);
        // Compares with what was drawn and not with the frame before, so that small steps add up:
        // 0.05 and then 0.08 more count as 0.13.
        changes.Compare(CollectionsMarshal.AsSpan(drawn.Vertices), CollectionsMarshal.AsSpan(now.Vertices), indices, screen ?? Screen);
        (PixelRect, int)[] covers = [.. drawn.Covers.Select(cover => (UIView.Within(cover.Area), cover.FirstIndex))];
        bool any = motions.Hold(changes, CollectionsMarshal.AsSpan(drawn.Vertices), indices, now, covers, softness ?? []);

        bool[] held = new bool[indices.Length / 3];
        for (int i = 0; i < changes.All.Length; i++)
        {
            // Three indices make a triangle, so a change that starts at index 6 sets flag 2;
            // triangles without a change keep false.
            held[changes.All[i].FirstIndex / 3] = motions.Holds(changes.All[i], i);
        }

        Assert.Equal(held.Contains(true), any);
        return (held, changes);
    }

    /// <summary>
    /// The first square starts at x = 10 and the second at 40 plus the gap, each moved by its own
    /// offset: 240 with the usual gap.
    /// </summary>
    private static UIPass TwoShapes(float first, float second, float gap = 200f, UIVertex look = default)
    {
        UIPass pass = new();
        Square(pass, new(10f + first, 10f), look);
        Square(pass, new(40f + gap + second, 10f), look);
        return pass;
    }

    // Its look gives the blur, the face mode and the colour of every corner; the units of its Uv are half its pixels.
    private static void Square(UIPass pass, Vector2 at, UIVertex look)
    {
        int start = pass.Vertices.Count;
        foreach (Vector2 corner in new Vector2[] { new(0f, 0f), new(30f, 0f), new(30f, 30f), new(0f, 30f) })
        {
            pass.Vertices.Add(look with { Position = at + corner, Uv = corner / 2f });
        }

        // The indices count from the square's own first vertex, and corners 0 and 2 serve both
        // triangles.
        pass.Indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    private static void Triangle(UIPass pass, int mode, float size, Vector2 at)
    {
        int start = pass.Vertices.Count;
        foreach (Vector2 corner in new Vector2[] { new(0f, 0f), new(size, 0f), new(0f, size) })
        {
            pass.Vertices.Add(new(at + corner, Color.White, Extra2: new(mode, 0f, 0f, 0f)));
        }

        pass.Indices.AddRange([start, start + 1, start + 2]);
    }
}
