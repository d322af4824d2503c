namespace ZaroLin.Rendering.Tests;

public sealed class MeshPictureTests : PictureTest
{
    [Fact]
    public void X_runs_right_y_up_and_z_away_and_backs_are_not_drawn()
    {
        Put(Cube(), "PieceOpaque", Red, new(2f, 0f, 0f));
        Put(Cube(), "PieceOpaque", Green, new(0f, 2f, 0f));
        Put(Cube(), "PieceOpaque", Blue, new(0f, 2f, 1f));
        Decal(Color.White, new(-2f, 0f, 0f)).Transform.LocalRotation = Rotation.AboutY(180f);

        Picture picture = Shoot();

        const float TwoUnits = 105f;
        AssertColor(Red, picture[Middle + new Vector2(TwoUnits, 0f)], tolerance: 0.15f);
        AssertColor(Green, picture[Middle + new Vector2(0f, TwoUnits)], tolerance: 0.2f);
        AssertColor(Color.Black, picture[Middle - new Vector2(TwoUnits, 0f)]);
    }

    [Fact]
    public void Slanted_edges_are_antialiased()
    {
        Decal(Color.White, default).Transform.LocalRotation = Rotation.AboutZ(20f);

        Assert.InRange(Shoot().Count(color => color.R is > 0.2f and < 0.8f), 100, 300);
    }

    [Fact]
    public void A_lit_top_keeps_its_colour_and_casts_a_tinted_shadow_along_the_light()
    {
        var orange = new Color(1f, 0.6f, 0.1f);
        MeshRenderer cube = BuildBoard(orange);
        Vector2 shadow = Camera.WorldToScreen(new(0.6f, 0f, -1.1f));

        Picture picture = Shoot();

        AssertColor(orange, picture[Camera.WorldToScreen(new(0f, 2f, 0f))], tolerance: 0.015f);
        AssertColor(Color.White, picture[Camera.WorldToScreen(new(-1.5f, 0f, -1.1f))], tolerance: 0.01f);
        Assert.InRange(picture[shadow].G, 0.6f, 0.9f);
        Assert.True(picture[shadow].B > picture[shadow].G + 0.05f);

        cube.CastsShadows = false;
        AssertColor(Color.White, Shoot()[shadow]);
    }

    [Fact]
    public void See_through_things_blend_from_far_to_near_unless_ordered_and_hide_behind_solids()
    {
        Decal(Red with { A = 0.5f }, new(0f, 0f, -1f));
        MeshRenderer far = Decal(Blue, default);
        AssertColor(new(0.5f, 0f, 0.5f), Shoot()[Middle]);

        far.SortingOrder = 1;
        AssertColor(Blue, Shoot()[Middle]);

        Put(Cube(), "PieceOpaque", Color.Black, new(0f, 0f, -3f));
        AssertColor(Color.Black, Shoot()[Middle]);
    }

    // The step is far too short to see, and held where it was drawn for good, but it makes the blue one the nearer. The
    // picture keeps the order that it was drawn in until either of them moves far enough to be drawn again.
    [Fact]
    public void See_through_things_that_swap_in_depth_by_a_step_too_short_to_see_keep_their_order_until_drawn_again()
    {
        MeshRenderer red = Decal(Red with { A = 0.5f }, default);
        MeshRenderer blue = Decal(Blue with { A = 0.5f }, new(0.5f, 0.5f, 0.002f));
        Vector2 overlap = Camera.WorldToScreen(new(0.25f, 0.25f, 0f));
        Picture before = Shoot();
        AssertColor(new(0.5f, 0f, 0.25f), before[overlap]);

        blue.Transform.LocalPosition -= new Vector3(0f, 0f, 0.004f);
        Shoot();
        Assert.Equal(0, Shoot().CountDifferences(before));

        red.Transform.LocalPosition += new Vector3(0.05f, 0f, 0f);
        AssertColor(new(0.25f, 0f, 0.5f), Shoot()[overlap]);
    }

    [Fact]
    public void A_fading_mesh_does_not_show_its_own_insides()
    {
        Mesh face = Cube(faces: 1), layered = new("Layered");
        layered.Set(
            [.. face.Positions.ToArray().Select(position => position + Vector3.UnitZ), .. face.Positions],
            [.. face.Normals, .. face.Normals],
            [.. face.Indices, .. face.Indices.ToArray().Select(index => index + 4)]);
        MeshRenderer piece = Put(layered, "PieceFade", Color.White, default);
        float whole = Shoot()[Middle].R;

        piece.Overrides.Set(ShaderProperty.Named("_Fade"), 0.5f);

        Assert.Equal(whole / 2f, Shoot()[Middle].R, tolerance: 0.02f);
    }

    // A plain piece is drawn by a shader without these, so each must bring the full one back, and going back to zero the plain.
    [Theory]
    [InlineData("_Dim", 1f)]
    [InlineData("_Frost", 1f)]
    [InlineData("_Flash", 0.5f)]
    public void A_dull_frozen_or_flashing_piece_shows_it_and_looks_plain_again_at_zero(string property, float amount)
    {
        MeshRenderer piece = BuildBoard(new Color(1f, 0.6f, 0.1f));
        Picture plain = Shoot();

        piece.Overrides.Set(ShaderProperty.Named(property), new Vector4(amount));
        Assert.True(Shoot().CountDifferences(plain, tolerance: 0.05f) > 500, $"{property} did not show.");

        piece.Overrides.Set(ShaderProperty.Named(property), Vector4.Zero);
        Assert.Equal(0, Shoot().CountDifferences(plain, tolerance: 0.01f));
    }

    // A shader's plain program leaves out _Glow; its declarations must name exactly that.
    [Theory]
    [InlineData("// feature _Glow: off at 0", true)]
    [InlineData("// feature _Glow: off while a < 1/255", true)]
    [InlineData("", false)]
    [InlineData("// feature _Glow: off at 0\n// feature _Color: off at 0", false)]
    public void A_shader_loads_only_when_its_features_are_what_its_plain_program_leaves_out(string declarations, bool loads)
    {
        string source = $$"""
            uniform vec4 _Color;
            {{declarations}}
            #ifdef PLAIN
            const vec4 _Glow = vec4(0.0);
            #else
            uniform vec4 _Glow;
            #endif
            #ifdef VERTEX
            void main() { gl_Position = ToClip(WorldPosition()); }
            #else
            void main() { fragColor = _Color + _Glow; }
            #endif
            """;
        var material = new Material("Glowing", new Shader("Glowing", source));

        Exception? failure = Record.Exception(() => Game.Renderer.Prepare(material));

        Assert.Equal(loads, failure is null);
        Assert.True(loads || failure is InvalidOperationException, failure?.ToString());
    }

    [Fact]
    public void Like_decals_share_one_draw_and_a_frame_at_rest_needs_none()
    {
        for (int i = 0; i < 50; i++)
        {
            Decal(Red, new(i % 5 - 2f, i / 5 - 5f, 0f));
        }

        AssertColor(Red, Shoot()[Camera.WorldToScreen(new(2f, 4f, -0.5f))]);
        AssertDrawCalls(1, 2, "Drawing fifty like decals");

        Shoot();
        AssertDrawCalls(0, "Drawing a frame at rest");
    }

    [Fact]
    public void Redrawing_what_changed_gives_the_picture_that_redrawing_everything_gives()
    {
        MeshRenderer cube = BuildBoard(Red);
        MeshRenderer green = Put(Cube(), "PieceOpaque", Green, new(-2f, 0.5f, -2f));
        MeshRenderer gloss = Decal(Blue with { A = 0.5f }, new(-2f, 1f, -2.5f));
        Mesh mesh = cube.Mesh!;

        AssertRedrawn(
            () => cube.Transform.LocalPosition = new(-2.5f, 4f, 0f),

            // Two changes far apart are drawn as two parts of one go.
            () => (cube.Transform.LocalPosition, green.Transform.LocalPosition) = (new(2.5f, 4f, 0f), new(-2.5f, 0.5f, -2f)),
            () => Paint(cube, Blue),
            () => mesh.Set([.. mesh.Positions.ToArray().Select(position => position * 1.5f)], [.. mesh.Normals], [.. mesh.Indices]),
            () => gloss.Node.Active = false,
            () => cube.Node.Active = false,
            () => cube.Node.Active = true,
            () => cube.Transform.LocalPosition = new(90f, 1f, 0f),
            () => Camera.Transform.LocalPosition += new Vector3(0f, 3f, 0f),
            () => Game.Device.Screen = new(300, 700));
    }

    [Fact]
    public void What_solid_pieces_hide_is_not_drawn_and_the_picture_stays_the_same()
    {
        Mesh wall = Cube();
        MeshRenderer front = Put(wall, "PieceOpaque", Red, default);
        front.Transform.LocalScale = new(6f, 6f, 1f);
        Put(Cube(), "PieceOpaque", Green, new(1f, 1f, 2f));
        Decal(Blue, new(-1f, 0f, 1.5f));
        Put(Cube(), "PieceOpaque", Blue, new(-1f, -1f, -1.5f));

        // Most of it lies behind the wall, but a strip shows beyond the wall's edge.
        MeshRenderer peeking = Put(Cube(), "PieceOpaque", Green, new(3.4f, 0f, 3f));
        Picture whole = Shoot();
        int allDraws = Game.Renderer.Stats.DrawCalls;

        wall.Core = wall.Bounds;
        Game.Renderer.Forget();
        Assert.Equal(0, Shoot().CountDifferences(whole));
        AssertDrawCalls(allDraws - 2, "Drawing it all with the wall solid, which hides two pieces");

        peeking.Transform.LocalPosition = new(2.4f, 0f, 3f);
        ShootAndCompareWithFresh();
        Game.Renderer.Forget();
        Shoot();
        AssertDrawCalls(allDraws - 3, "Drawing it all with the peeking piece behind the wall too");

        // What the wall hid shows once it has gone.
        AssertRedrawn(() => front.Transform.LocalPosition = new(0f, 9f, 0f));
    }

    [Fact]
    public void A_shadow_that_moved_out_of_sight_is_right_once_it_comes_into_sight()
    {
        MeshRenderer cube = BuildBoard(Red);
        Put(Cube(), "Platform", Color.White, new(60f, -0.5f, 0f)).Transform.LocalScale = new(7f, 1f, 7f);

        AssertRedrawn(
            () => cube.Transform.LocalPosition = new(60f, 1.5f, 0f),
            () => Camera.Transform.LocalPosition += new Vector3(60f, 0f, 0f),
            () => Camera.Transform.LocalPosition -= new Vector3(60f, 0f, 0f));
        cube.Transform.LocalPosition = new(61f, 1.5f, 1f);
        Shoot();
        Camera.Transform.LocalPosition += new Vector3(60f, 0f, 0f);
        ShootAndCompareWithFresh();
    }

    // Seen from straight above without perspective, with the light along z, the cube and the floor its shadow can reach are
    // as wide as each other on the picture, but the shadow's blurred edge reaches a few pixels beyond: as the cube goes
    // across, that edge must be drawn again too.
    [Fact]
    public void A_shadow_s_blurred_edge_is_drawn_again_beyond_its_caster_as_the_caster_moves()
    {
        MeshRenderer cube = BuildBoard(Red, light: Rotation.AboutX(58f));
        (cube.Transform.LocalPosition, cube.ReceivesShadows) = (new(0f, 5f, 0f), false);
        (Camera.Transform.LocalPosition, Camera.Transform.LocalRotation) = (new(0f, 30f, 0f), Rotation.AboutX(90f));
        Camera.IsOrthographic = true;

        AssertRedrawn(
            () => cube.Transform.LocalPosition += new Vector3(0.5f, 0f, 0f),
            () => cube.Transform.LocalPosition -= new Vector3(1f, 0f, 0f));
    }

    [Fact]
    public void A_drift_too_short_to_see_waits_to_be_drawn_until_it_shows_or_stops()
    {
        MeshRenderer cube = BuildBoard(Red);
        MeshRenderer rider = Decal(Blue, new(0f, 2f, -1.01f));

        // A twentieth of a pixel at a time: three pass the eighth of a pixel that four samples could tell apart. The tenth of a
        // pixel after that does not reach where it was then drawn, ahead of where it was, and there it stops.
        AssertHeldUntilSeen(
            pixels => Array.ForEach([cube, rider], piece => piece.Transform.LocalPosition += Across(pixels)),
            (0.05f, false), (0.05f, false), (0.05f, true), (0.1f, false));
    }

    [Fact]
    public void A_steady_drift_is_drawn_ahead_of_where_it_is_and_so_waits_twice_as_long_to_be_drawn_again()
    {
        MeshRenderer cube = BuildBoard(Red);

        // Drawn after four steps of 0.04 of a pixel, an eighth of a pixel ahead of them, it is then a little over that behind
        // after seven more, where it would be after four if it was drawn where it was.
        AssertHeldUntilSeen(
            pixels => cube.Transform.LocalPosition += Across(pixels),
            [.. Enumerable.Repeat((0.04f, false), 3), (0.04f, true), .. Enumerable.Repeat((0.04f, false), 6), (0.04f, true)]);
    }

    [Fact]
    public void A_rise_waits_to_be_drawn_for_as_long_as_it_and_its_shadow_move_less_than_an_eighth_of_a_pixel()
    {
        MeshRenderer cube = BuildBoard(Red);

        // Seen from above, a thing that rises by 0.08 of a pixel's width moves on the picture by about half of that, and its
        // shadow on the floor by a little more: it passes an eighth of a pixel on the third rise, where moving across would
        // pass it on the second.
        AssertHeldUntilSeen(
            pixels => cube.Transform.LocalPosition += new Vector3(0f, Across(pixels).X, 0f),
            (0.08f, false), (0.08f, false), (0.08f, true));
    }

    // The decal stands still but for a hundred-thousandth of a unit now and then, as a spinner's base kept level on a bobbing
    // tube does. That neither has the cube's drift drawn before it shows, nor is the decal, when all is drawn as the cube stops,
    // drawn ahead as if it went on: once all is still there is nothing to draw.
    [Theory]
    [InlineData(new[] { 0.05f, 0.05f, 0.05f }, new[] { 1e-5f, 0f, 1e-5f }, new[] { false, false, true })]
    [InlineData(new[] { 0.05f, 0.05f, 0f, 0f }, new[] { 0f, 0f, 1e-5f, 0f }, new[] { false, false, true, false })]
    public void What_only_takes_up_rounding_neither_stirs_a_waiting_drift_nor_is_drawn_ahead(float[] cubePixels, float[] nudges, bool[] drawn)
    {
        MeshRenderer cube = BuildBoard(Red);
        MeshRenderer still = Decal(Blue, new(2f, 0.5f, -1f));

        AssertHeldUntilSeen(
            step =>
            {
                cube.Transform.LocalPosition += Across(cubePixels[(int)step]);
                still.Transform.LocalPosition += new Vector3(0f, nudges[(int)step], 0f);
            },
            [.. drawn.Select((isDrawn, step) => ((float)step, isDrawn))]);
    }

    [Fact]
    public void A_camera_s_texture_is_upright_and_blends_with_its_own_alpha()
    {
        Add<UI.Box>(new(390f)).Color = Blue;
        Camera.Target = new RenderTexture("Preview", 600, 600);
        Add<UIImage>(new(200f)).Picture = Camera.Target;
        MeshRenderer decal = Decal(Red with { A = 0.5f }, new(0f, 4f, 0f));

        Picture picture = Shoot();

        AssertColor(new(0.5f, 0f, 0.5f), picture[Middle + new Vector2(0f, 50f)]);
        AssertColor(Blue, picture[Middle - new Vector2(0f, 50f)]);
        AssertRedrawn(() => decal.Transform.LocalPosition = default);
    }

    [Fact]
    public void What_is_disposed_or_destroyed_is_freed_on_the_device()
    {
        Shoot();
        RenderStats empty = Game.Renderer.Stats;
        BuildBoard(Red);
        Mesh[] meshes = [.. Scenes.Nodes.Select(node => node.Get<MeshRenderer>()?.Mesh).OfType<Mesh>()];
        var texture = new RenderTexture("Capture", 8, 8);
        Shoot();
        Game.Renderer.Capture(texture);
        Assert.True(Game.Renderer.Stats.LiveBuffers > empty.LiveBuffers);

        Array.ForEach(meshes, mesh => mesh.Dispose());
        texture.Dispose();
        Camera.Node.Destroy();
        Shoot();

        // The one white pixel that stands in for missing textures stays.
        Assert.Equal(empty.LiveBuffers, Game.Renderer.Stats.LiveBuffers);
        Assert.InRange(Game.Renderer.Stats.LiveTextures - empty.LiveTextures, 0, 1);
    }

    /// <summary>A move across the picture, where the cube floats, by so many pixels.</summary>
    private Vector3 Across(float pixels) =>
        new(pixels / (Camera.WorldToScreen(new(1f, 1.5f, 0f)) - Camera.WorldToScreen(new(0f, 1.5f, 0f))).Length(), 0f, 0f);

    /// <summary>
    /// Moves things by each amount in turn, and fails unless the picture is drawn after just the moves that are marked; then
    /// fails unless it ends as drawing everything from nothing would.
    /// </summary>
    private void AssertHeldUntilSeen(Action<float> move, params (float Amount, bool IsDrawn)[] steps)
    {
        Shoot();
        for (int i = 0; i < steps.Length; i++)
        {
            (float amount, bool isDrawn) = steps[i];
            move(amount);
            Shoot();
            int calls = Game.Renderer.Stats.DrawCalls;

            // Drawn too soon costs drawing time; held too long, what has gone far enough to show lags behind.
            Assert.True(isDrawn == calls > 0, isDrawn
                ? $"Move {i + 1}, by {amount}, was held, though it has gone far enough to show."
                : Cost($"Move {i + 1}, by {amount}, took {calls} draw calls instead of none"));
        }

        ShootAndCompareWithFresh();
    }

    /// <summary>A white floor under the game's camera angle and light, or another, and the cube that floats over its middle.</summary>
    private MeshRenderer BuildBoard(Color color, Quaternion? light = null)
    {
        Camera.Transform.LocalRotation = Rotation.AboutX(62f);
        Camera.Transform.LocalPosition = Camera.Transform.Forward * -30f;
        var sun = new DirectionalLight { Color = new(1f, 0.95f, 0.89f), ShadowStrength = 1f };
        (sun.ShadowBias, sun.ShadowNormalBias) = (0.02f, 0.2f);
        new Node("Light").Add(sun).Transform.LocalRotation = light ?? Rotation.AboutY(150f) * Rotation.AboutX(58f);
        MeshRenderer floor = Put(Cube(), "Platform", Color.White, new(0f, -0.5f, 0f));
        floor.Transform.LocalScale = new(7f, 1f, 7f);
        floor.CastsShadows = false;
        return Put(Cube(), "PieceOpaque", color, new(0f, 1.5f, 0f));
    }
}
