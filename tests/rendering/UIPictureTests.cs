/*
 * Draws small scenes of boxes, images, masks and surfaces and checks the pixels, in two ways. Some
 * tests probe single points against colours worked out by hand. The others pass changes to
 * AssertRedrawn, which takes a picture after each one and holds it against the same frame drawn
 * from nothing, so that whatever the renderer keeps between frames must not show. A few also count
 * draw calls, to see that a small change stays cheap; these first take a picture to settle the
 * scene, then change it and step once more. GroundUnderAFront builds the two stacked surfaces that
 * many of them start from.
 */
using ZaroLin.Theme;
using ZaroLin.UI;

namespace ZaroLin.Rendering.Tests;

/// <summary>
/// The frame is 390 × 844 with Middle at its centre, so a box on a full surface has its centre in
/// the picture at Middle plus its AnchoredPosition, with y upwards.
/// </summary>
public sealed class UIPictureTests : PictureTest
{
    [Fact]
    public void Every_shipped_shader_compiles()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "Shaders");
        // Takes the files in the folders inside Shaders, however deep; one that lies directly in
        // Shaders is not looked at.
        string[] files =
            [.. Directory.GetDirectories(folder).SelectMany(inner => Directory.GetFiles(inner, "*.glsl", SearchOption.AllDirectories))];

        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed.
        Assert.NotEmpty(files);
        Assert.All(files, file => Game.Renderer.Prepare(new Material(file, new Shader(file, File.ReadAllText(file)))));
    }

    // A white box of 200 × 200 with corners of radius 40, probed at one point inside its face and one outside.
    [Theory]
    [InlineData(FaceMode.Fill, 0f, 0f, 99, 0, 95, 95)]
    [InlineData(FaceMode.Ring, 10f, 0f, 92, 0, 88, 0)]
    [InlineData(FaceMode.Ring, 10f, 4f, 0, 95, 85, 85)]
    [InlineData(FaceMode.InsetLip, 10f, 0f, 0, 95, 0, -95)]
    [InlineData(FaceMode.InsetLip, -10f, 0f, 0, -95, 0, 95)]
    [InlineData(FaceMode.Rays, 0.5f, MathF.PI / 2f, 20, 8, 8, 20)]
    [InlineData(FaceMode.EdgeGlow, 10f, 40f, 92, 0, 45, 0)]
    [InlineData(FaceMode.Pie, 0.25f, 0f, 5, 80, -5, 80)]
    [InlineData(FaceMode.Pie, 0.75f, 0f, -80, -5, -80, 5)]
    [InlineData(FaceMode.Pie, 1f, 0f, -1, 80, 95, 95)]
    public void A_face_mode_covers_its_part_of_the_box(FaceMode mode, float first, float second, int litX, int litY, int darkX, int darkY)
    {
        // The box reaches 100 from Middle. A ring of 10 thus holds the point at 92 and not the one
        // at 88. The point (95, 95) is about 49 from the centre of its corner at (60, 60), beyond
        // the radius of 40, and so stays black. A pie runs clockwise from the top: a quarter of it
        // holds (5, 80) but not (-5, 80).
        Box box = Add<Box>(new(200f));
        box.Radius = 40f;
        box.SetFaceMode(mode, new(first, second, 0f));

        Picture picture = Shoot();

        AssertColor(Color.White, picture[Middle + new Vector2(litX, litY)]);
        AssertColor(Color.Black, picture[Middle + new Vector2(darkX, darkY)]);
    }

    // Small layers side by side share one draw, which must draw each face mode as the draw of that mode alone does.
    [Fact]
    public void Small_boxes_of_every_face_mode_look_the_same_together_as_alone()
    {
        (FaceMode Mode, Vector3 Parameters)[] faces =
        [
            (FaceMode.Fill, default), (FaceMode.Ring, new(4f, 0f, 0f)), (FaceMode.Ring, new(3f, 6f, 0f)),
            (FaceMode.InsetLip, new(5f, 0f, 0f)), (FaceMode.Rays, new(0.5f, MathF.PI / 3f, 0f)),
            (FaceMode.EdgeGlow, new(2f, 6f, 0f)), (FaceMode.Pie, new(0.3f, 0f, 0f)),
        ];
        // Boxes of 24 stand 30 apart, from -90 to 90, which leaves 6 free between neighbours.
        Box[] boxes = [.. faces.Select((face, i) => SmallBox(face.Mode, face.Parameters, x: 30f * i - 90f))];
        Picture together = Shoot();

        foreach (Box box in boxes)
        {
            // Leaves one box active at a time and turns the one before it off again, so its
            // picture holds that face mode alone.
            Array.ForEach(boxes, other => other.Node.Active = other == box);
            Picture alone = Shoot();
            Vector2 centre = Middle + box.Rect.AnchoredPosition;
            // Goes 2 pixels beyond the box's edge at 12, to take in its smooth rim, and stops
            // short of the next box, which starts at 18.
            for (int x = -14; x <= 14; x++)
            {
                for (int y = -14; y <= 14; y++)
                {
                    AssertColor(alone[centre + new Vector2(x, y)], together[centre + new Vector2(x, y)], tolerance: 0.01f);
                }
            }
        }

        Box SmallBox(FaceMode mode, Vector3 parameters, float x)
        {
            Box box = Add<Box>(new(24f));
            (box.Radius, box.Rect.AnchoredPosition) = (8f, new(x, 0f));
            box.SetFaceMode(mode, parameters);
            return box;
        }
    }

    [Theory]
    [InlineData(-20, 0.98f)]
    [InlineData(-10, 0.84f)]
    [InlineData(0, 0.5f)]
    [InlineData(10, 0.16f)]
    [InlineData(20, 0f)]
    public void A_blur_is_a_Gaussian_edge_with_half_its_size_as_deviation(int beyondEdge, float expected)
    {
        Add<Box>(new(200f)).Blur = 20f;

        // A blur of 20 gives a deviation of 10, so the level is the share of a normal distribution
        // that lies beyond the point: 0.84 at one deviation inside, 0.5 on the edge, 0.16 at one
        // outside. At two outside it is 0.023, which the tolerance of 0.03 lets pass as 0.
        AssertColor(Gray(expected), Shoot()[Middle + new Vector2(100 + beyondEdge, 0f)]);
    }

    [Fact]
    public void A_radius_beyond_the_half_height_makes_a_pill()
    {
        Add<Box>(new(200f, 40f)).Radius = 500f;

        // The radius is held to half the height, 20, which leaves a middle of 160 × 40 and two
        // half circles, about 7657 pixels in all. Square corners would give 8000, far outside the
        // 20 allowed.
        Assert.InRange(Shoot().Count(color => color.R > 0.5f) - (160 * 40 + MathF.PI * 400f), -20f, 20f);
    }

    [Fact]
    public void A_rectangular_mask_cuts_hard_or_fades_in()
    {
        RectClip clip = Add<RectClip>(new(100f));
        // Only the fade along y is set, so one clip shows both kinds of edge.
        clip.Softness = new(0f, 20f);
        Add<Box>(new(300f), clip.Rect);

        Picture picture = Shoot();

        AssertColor(Color.White, picture[Middle + new Vector2(49f, 0f)]);
        AssertColor(Color.Black, picture[Middle + new Vector2(50f, 0f)]);
        // The fade takes the outer 20 units, from 30 to 50. The middle of this pixel is at 39.5,
        // which is 10.5 from the edge, or 0.525.
        AssertColor(Gray(0.5f), picture[Middle + new Vector2(0f, 39f)], tolerance: 0.05f);
    }

    [Fact]
    public void Nested_shape_masks_show_what_lies_in_both_with_a_smooth_edge_and_then_end()
    {
        // Inner hangs under outer, so its content is cut by both. The circles span -50 to 50 and 0
        // to 100 across and overlap between 0 and 50.
        Box outer = Circle(Surface, x: 0f), inner = Circle(outer.Rect, x: 50f);
        Add<Box>(new(300f), inner.Rect).Color = Red;
        Box sibling = Add<Box>(new(300f, 10f), outer.Rect), free = Add<Box>(new(50f));
        (sibling.Color, free.Color, free.Rect.AnchoredPosition) = (Green, Blue, new(0f, 200f));

        Picture picture = Shoot();

        // The probes at y = 20 keep clear of the green bar, which spans only -5 to 5. This one is
        // 32 from both centres and so in both circles; the next two are each in one circle alone.
        AssertColor(Red, picture[Middle + new Vector2(25f, 20f)]);
        AssertColor(Color.Black, picture[Middle + new Vector2(-25f, 20f)]);
        AssertColor(Color.Black, picture[Middle + new Vector2(75f, 20f)]);
        // The bar hangs under outer alone: it shows left of the inner circle, and is cut at x = 75
        // although the inner circle reaches there.
        AssertColor(Green, picture[Middle + new Vector2(-25f, 0f)]);
        AssertColor(Color.Black, picture[Middle + new Vector2(75f, 0f)]);
        // The free box is under neither mask and is added last, so it shows whole only if both
        // masks have ended by then.
        AssertColor(Blue, picture[Middle + new Vector2(0f, 200f)]);
        // Counts pixels of middling red, which a mask with a hard edge would not give.
        Assert.True(picture.Count(color => color.R is > 0.2f and < 0.8f) > 40);
        // The last change moves a mask and not its content, so what it uncovers and what it hides
        // must both be drawn again.
        AssertRedrawn(() => free.Color = Red, () => sibling.Color = Blue, () => inner.Rect.AnchoredPosition = new(-30f, 0f));

        // A mask's own colour, even a faint one, must not matter.
        Box Circle(UIRect parent, float x)
        {
            Box circle = Add<Box>(new(100f), parent);
            (circle.Radius, circle.Color, circle.Rect.AnchoredPosition) = (50f, Blue, new(x, 0f));
            circle.Node.Add<GraphicMask>();
            return circle;
        }
    }

    [Fact]
    public void A_shape_mask_of_several_layers_lets_through_what_they_cover_together()
    {
        // The face ends at 50, so the probe at 40 is still on it and the one at 65 meets the
        // shadow only.
        Box mask = Add<Box>(new(100f));
        mask.SetShadows(new BoxShadow(Vector2.Zero, 40f, 20f, Color.Black with { A = 0.5f }));
        mask.Node.Add<GraphicMask>();
        Add<Box>(new(300f), mask.Rect).Color = Red;

        Picture picture = Shoot();

        // The face lets all through, even where the shadow lies under it; beyond the face only the shadow does.
        AssertColor(Red, picture[Middle]);
        AssertColor(Red, picture[Middle + new Vector2(40f, 0f)]);
        // The shadow's alpha of 0.5 is the most it can let through. It is black, yet red comes
        // through it: a layer counts by what it covers and not by its colour.
        Assert.InRange(picture[Middle + new Vector2(65f, 0f)].R, 0.05f, 0.5f);
    }

    [Fact]
    public void Changes_of_boxes_and_textures_are_redrawn_wherever_they_reach()
    {
        Add<Box>(new(390f, 844f)).Fill = BoxFill.Linear(Red, Blue);
        Box box = Add<Box>(new(80f));
        box.SetShadows(new BoxShadow(0f, 14f, 24f, 0f, Color.Black));
        var texture = new PixelTexture("Dot", 1, 1);
        Add<UIImage>(new(40f)).Picture = texture;

        AssertRedrawn(
            () => box.Rect.AnchoredPosition = new(60f, 200f),
            () => box.Color = Green with { A = 0.5f },
            () => box.Node.Active = false,
            () =>
            {
                // The image itself stays as it is; only the content of its texture changes, and
                // that must be noticed too.
                texture.Pixels[0] = Color.White with { A = 0.5f };
                texture.Commit();
            });
        // Half white over the middle of the gradient, (0.5, 0, 0.5), gives (0.75, 0.5, 0.75).
        AssertColor(new(0.75f, 0.5f, 0.75f), Shoot()[Middle]);
    }

    [Fact]
    public void What_drifts_by_less_than_an_eighth_of_a_pixel_stays_drawn_until_it_goes_farther_or_stops()
    {
        Add<Box>(new(390f, 844f)).Fill = BoxFill.Linear(Red, Blue);
        // The jumping box sits 300 higher and fills rows 682 to 762, so the rows below 600 show
        // the drifting one alone.
        Box drifting = Add<Box>(new(80f)), jumping = Add<Box>(new(80f));
        (drifting.Radius, jumping.Rect.AnchoredPosition) = (20f, new(0f, 300f));
        Picture before = Shoot();

        // Both boxes move on in the same pass, but only the one that went far enough is drawn.
        foreach (float x in new[] { 0.05f, 0.1f })
        {
            (drifting.Rect.AnchoredPosition, jumping.Rect.AnchoredPosition) = (new(x, 0f), new(10f * x, 300f));
            Picture drawn = Shoot();
            Assert.Equal(0, DifferencesBelow(drawn, before, y: 600));
            // The other box went ten times as far, 0.5 and then 1 pixel, which proves that the
            // frame was drawn and the drift left out on purpose.
            Assert.NotEqual(0, drawn.CountDifferences(before));
        }

        // Once it has gone an eighth of a pixel from where it was drawn, or has come to rest, it is drawn where it is.
        foreach (float last in new[] { 0.13f, 0.1f })
        {
            drifting.Rect.AnchoredPosition = Vector2.Zero;
            // The first picture takes the box back to 0 and the second finds it at rest there, so
            // the next drift is measured from exactly 0.
            Shoot();
            Shoot();
            drifting.Rect.AnchoredPosition = new(0.1f, 0f);
            Shoot();
            drifting.Rect.AnchoredPosition = new(last, 0f);
            // The step before, to 0.1, may stay undrawn. From there 0.13 passes the eighth of a
            // pixel, while 0.1 again means that the box has stopped.
            ShootAndCompareWithFresh();
        }

        // Walks the pixels row by row, i modulo the width being the column and i divided by it the
        // row, and compares exactly, with no tolerance.
        static int DifferencesBelow(Picture picture, Picture other, int y) =>
            Enumerable.Range(0, picture.Width * y).Count(i => picture[i % picture.Width, i / picture.Width] != other[i % picture.Width, i / picture.Width]);
    }

    [Fact]
    public void A_ground_that_changes_under_still_surfaces_shows_as_drawing_everything_would()
    {
        (Box ground, UIRect front) = GroundUnderAFront();
        // The glass is half clear, so a change of the ground shows through it although the glass
        // itself does not change.
        Box glass = Add<Box>(new(200f), front), dot = Add<Box>(new(30f), front);
        (glass.Color, glass.Radius, dot.Rect.AnchoredPosition) = (Green with { A = 0.5f }, 40f, new(0f, 300f));

        // Changes the ground alone, then the front alone, then both in one frame, and last takes
        // the front away.
        AssertRedrawn(
            () => ground.Fill = BoxFill.Linear(Blue, Green),
            () => dot.Color = Red,
            () => (ground.Color, glass.Color) = (Blue, Red with { A = 0.3f }),
            () => front.Node.Active = false);
    }

    [Fact]
    public void What_moves_under_an_opaque_page_costs_no_drawing_and_shows_once_the_page_goes()
    {
        (_, UIRect front) = GroundUnderAFront();
        Box dot = Add<Box>(new(60f));
        dot.Color = Green;
        // Order of adding is order of drawing: under lies below the page and card above it. The
        // page fills the screen, is opaque and gets a radius of 0, since round corners would let
        // what is below show.
        Box under = Add<Box>(new(80f), front), page = Add<Box>(new(390f, 844f), front), card = Add<Box>(new(120f), front);
        (under.Color, page.Radius, page.Fill, card.Color) = (Red, 0f, BoxFill.Linear(Green, Blue), Red with { A = 0.5f });
        Shoot();

        // Moves one box on the surface below and one on the page's own surface, both out of sight.
        dot.Rect.AnchoredPosition = new(30f, 200f);
        under.Rect.AnchoredPosition = new(0f, 100f);
        Shoot();
        AssertDrawCalls(0, "Moving what lies under the opaque page");

        // The first change shows what moved unseen; each later one follows a fresh start.
        AssertRedrawn(
            () => page.Color = Color.White with { A = 0.6f },
            () => card.Rect.AnchoredPosition = new(20f, -150f),
            () => page.Node.Active = false);
    }

    [Fact]
    public void A_change_over_a_small_opaque_box_shows_its_corners_and_its_shadow_as_drawing_everything_would()
    {
        (Box ground, UIRect front) = GroundUnderAFront();
        // The button is opaque in its middle only: round its corners and through its shadow the
        // box under it shows, and so must still be drawn there.
        Box page = Add<Box>(new(390f, 300f), front), under = Add<Box>(new(300f, 200f), front), button = Add<Box>(new(240f, 90f), front);
        (page.Radius, page.Rect.AnchoredPosition, page.Fill) = (0f, new(0f, 250f), BoxFill.Linear(Green, Blue));
        (under.Color, under.Rect.AnchoredPosition) = (Gray(0.1f), new(0f, -200f));
        (button.Radius, button.Rect.AnchoredPosition, button.Fill) = (36f, new(0f, -200f), BoxFill.Linear(Color.White, Green));
        button.SetShadows(BoxShadow.Edge(8f, Red), BoxShadow.Drop(18f, blur: 26f, Color.White with { A = 0.6f }));

        // The scale of 1.03 and the shift of 0.4 put the edges between pixels, where too small a
        // redrawn area would leave traces. The last change touches only the box beneath.
        AssertRedrawn(
            () => button.Rect.LocalScale = new(1.03f),
            () => button.Rect.AnchoredPosition = new(0.4f, -199.7f),
            () => button.Fill = BoxFill.Linear(Blue, Color.White),
            () => under.Color = Gray(0.6f));
    }

    [Fact]
    public void A_page_backdrop_that_moves_draws_only_itself_and_shows_as_drawing_everything_would()
    {
        (_, UIRect front) = GroundUnderAFront();
        // Lies on the surface below, hidden by the page until that turns translucent.
        Box dot = Add<Box>(new(60f));
        dot.Rect.AnchoredPosition = new(0f, -300f);
        Box page = Add<Box>(new(390f, 844f), front), blob = Add<Box>(new(200f), page.Rect);
        (page.Radius, page.Fill, blob.Radius, blob.Blur, blob.Color) = (0f, BoxFill.Linear(Green, Blue), 100f, 40f, Red with { A = 0.4f });
        // Sets the page and the blob that hangs under it apart from the marks, which are on the
        // same surface but not under the page.
        page.Node.Add<BackdropLayer>();
        UIImage[] marks = [.. Enumerable.Range(0, 4).Select(i => Mark(new(-60f + 40f * i, 0f)))];
        Shoot();

        // Both moves fall into one frame, so the count below covers the seen and the unseen one
        // together.
        blob.Rect.AnchoredPosition = new(1f, 0f);
        dot.Rect.AnchoredPosition = new(30f, -280f);
        Shoot();

        // The backdrop alone is drawn again, and the kept page laid over it; what moved under the page is not drawn.
        AssertDrawCalls(2, "Changing the page's own backdrop and what lies under the page");
        // After the backdrop and a mark, the page itself turns translucent, then moves by 150 and
        // bares a strip of ground at the left, and then goes.
        AssertRedrawn(
            () => blob.Rect.AnchoredPosition = new(-30f, 20f),
            () => marks[0].Rect.AnchoredPosition = new(0f, 90f),
            () => page.Color = Color.White with { A = 0.6f },
            () => page.Rect.AnchoredPosition = new(150f, 0f),
            () => page.Node.Active = false);

        UIImage Mark(Vector2 at)
        {
            UIImage mark = Add<UIImage>(new(30f), front);
            var texture = new PixelTexture("Mark", 1, 1);
            // Half clear, so that the backdrop's changes must show through the marks as well.
            texture.Pixels[0] = Color.White with { A = 0.5f };
            texture.Commit();
            (mark.Picture, mark.Rect.AnchoredPosition) = (texture, at);
            return mark;
        }
    }

    [Fact]
    public void A_change_in_the_topmost_surface_alone_is_laid_over_the_kept_frame_and_shows_as_drawing_everything_would()
    {
        (Box ground, UIRect front) = GroundUnderAFront();
        // The cards stand 200 apart and are 150 high, so they never overlap, and at an alpha of
        // 0.7 the ground shows through each.
        Box[] cards = [.. Enumerable.Range(0, 4).Select(i => Add<Box>(new(300f, 150f), front))];
        for (int i = 0; i < cards.Length; i++)
        {
            (cards[i].Color, cards[i].Rect.AnchoredPosition) = (Gray(0.2f * i) with { A = 0.7f }, new(0f, 200f * i - 300f));
        }

        UIRect top = UIRect.Create("Top", null);
        top.Node.Add<UISurface>().SortingOrder = 2;
        // Fills the screen, so changing its colour touches each pixel, the dearest case for
        // whatever lies beneath.
        Box glow = Add<Box>(new(390f, 844f), top);
        (glow.Radius, glow.Color) = (0f, Green with { A = 0.2f });
        Shoot();

        glow.Color = Green with { A = 0.3f };
        Shoot();

        // The glow alone is drawn, over a copy of what lies under it; no card is drawn again, nor laid again over the ground.
        AssertDrawCalls(1, "Changing the glow of the topmost surface alone");
        // Shrinking the glow must give back what it covered. The changes to a card and to the
        // ground make the copy of what lies beneath stale, so it has to be made anew.
        AssertRedrawn(
            () => glow.Color = Blue with { A = 0.4f },
            () => cards[1].Rect.AnchoredPosition = new(40f, -80f),
            () => ground.Fill = BoxFill.Linear(Blue, Green),
            () => glow.Rect.Size = new(200f),
            () => glow.Color = Red,

            // Opaque, it is drawn with the rest, and its changes must be too.
            () => glow.Rect.Size = new(150f),
            () => glow.Color = Red with { A = 0.5f },
            () => top.Node.Active = false);
    }

    // The front surface is kept in the middle layer and the top one drawn straight over it. As they change places, each layer
    // has the same place in the list of passes, but holds the other's pass: all of it must be drawn again.
    [Fact]
    public void Surfaces_that_change_places_show_as_drawing_everything_would()
    {
        (_, UIRect front) = GroundUnderAFront();
        UIRect top = UIRect.Create("Top", null);
        (UISurface under, UISurface over) = (front.Node.Get<UISurface>()!, top.Node.Add<UISurface>());
        over.SortingOrder = 2;
        // The boxes overlap in a square of 140. At an alpha of 0.6 the upper one gives 0.6 of the
        // colour there and the lower only 0.24, so the order can be seen.
        Box green = Add<Box>(new(200f), front), blue = Add<Box>(new(200f), top);
        (green.Color, blue.Color, blue.Rect.AnchoredPosition) = (Green with { A = 0.6f }, Blue with { A = 0.6f }, new(60f, 60f));

        AssertRedrawn(
            () => (under.SortingOrder, over.SortingOrder) = (2, 1),
            () => (under.SortingOrder, over.SortingOrder) = (1, 2));
    }

    // Its lights drift a little every frame, and are drawn again only now and then; what is kept of them must never show.
    // The light theme's are drawn again about once in ten frames, the dark theme's fainter ones less often.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_drifting_theme_background_shows_in_every_frame_as_drawing_everything_would(bool dark)
    {
        // Both cases set the preference, so neither depends on what ran before it.
        ThemeManager.SetPreference(dark ? DarkModePreference.On : DarkModePreference.Off);
        UIRect.Create("Background", Surface).Node.Add<ThemeBackground>();
        Add<Box>(new(120f)).Color = Green with { A = 0.5f };
        Picture start = Shoot();
        Game.Renderer.DrawsEveryFrame = true;
        int drawn = 0;
        for (int frame = 1; frame <= 360; frame++)
        {
            Game.Step();
            // Read straight after the step and before any screenshot, so that the drawing done for
            // the comparison is not counted.
            drawn += Game.Renderer.Stats.DrawCalls > 0 ? 1 : 0;
            // Compares 18 times over the run, since errors of held lights could build up between
            // two drawings.
            if (frame % 20 == 0)
            {
                Picture kept = Game.Screenshot();
                Game.Renderer.Forget();
                Assert.Equal(0, kept.CountDifferences(Game.Screenshot(), tolerance: 0.01f));
            }
        }

        // Makes sure that the lights did move; a still background would pass the comparisons
        // without testing anything.
        Assert.NotEqual(0, Game.Screenshot().CountDifferences(start));

        // Drawn in every frame, the lights would cost the whole backdrop each time for changes that nobody can see.
        Assert.True(drawn is >= 1 and <= 360 / 4, Cost($"The lights were drawn again in {drawn} of 360 frames instead of 1 to {360 / 4}"));
    }

    [Fact]
    public void Changes_in_more_places_than_are_kept_apart_all_show()
    {
        Add<Box>(new(390f, 844f)).Color = Gray(0.5f);
        Box[] dots = [.. Enumerable.Range(0, 20).Select(_ => Add<Box>(new(10f)))];
        for (int i = 0; i < dots.Length; i++)
        {
            // Five columns 80 apart and four rows 180 apart: dot 7, for one, goes to column 2 of
            // row 1, at (0, -180). No two of them touch, so their changes cannot merge by
            // overlapping.
            dots[i].Rect.AnchoredPosition = new(-160f + 80f * (i % 5), -360f + 180f * (i / 5));
        }

        // All dots change in one frame, which makes 20 separate places at once.
        AssertRedrawn(() => Array.ForEach(dots, dot => dot.Color = Red));
    }

    [Fact]
    public void What_changes_beside_a_page_with_its_own_backdrop_shows()
    {
        (_, UIRect front) = GroundUnderAFront();
        Box dot = Add<Box>(new(60f));
        dot.Rect.AnchoredPosition = new(0f, -370f);
        // The page spans -250 to 250 in height and the dot lies below it at -370, so here what
        // moves on the lower surface is seen although the page is opaque.
        Box page = Add<Box>(new(390f, 500f), front), blob = Add<Box>(new(200f), page.Rect);
        (page.Radius, page.Fill, blob.Radius, blob.Color) = (0f, BoxFill.Linear(Green, Blue), 100f, Red with { A = 0.4f });
        page.Node.Add<BackdropLayer>();
        Add<Box>(new(100f), front).Color = Color.White with { A = 0.5f };

        AssertRedrawn(
            () => dot.Rect.AnchoredPosition = new(40f, -360f),
            () => dot.Color = Green,
            () => blob.Rect.AnchoredPosition = new(-30f, 20f));
    }

    [Fact]
    public void A_capture_stays_upright_and_blurs_only_along_its_direction()
    {
        Box box = Add<Box>(new(100f));
        (box.Radius, box.Rect.AnchoredPosition) = (0f, new(0f, 200f));
        RenderTexture capture = new("Capture", 390, 844), blurred = new("Blurred", 390, 844);
        // A frame must have been stepped before it can be captured. The image that shows the
        // result is added only afterwards, so it is not in its own capture.
        Game.Step();
        Game.Renderer.Capture(capture);
        Game.Renderer.Blit(capture, blurred, Host.Assets.Material("Materials/Blur"));
        Add<UIImage>(new(390f, 844f)).Picture = blurred;

        Picture picture = Shoot();

        // The box spans 150 to 250 in height. White at 248 and black at 252 show that its top is
        // still sharp, and that the picture is not upside down, which would put the box at -200.
        AssertColor(Color.White, picture[Middle + new Vector2(0f, 248f)]);
        AssertColor(Color.Black, picture[Middle + new Vector2(0f, 252f)]);
        // Four pixels beyond the right edge at 50, where only a blur along x can bring some light.
        Assert.InRange(picture[Middle + new Vector2(54f, 200f)].R, 0.15f, 0.45f);
    }

    // A screen-sized gradient, and a surface drawn over it.
    private (Box Ground, UIRect Front) GroundUnderAFront()
    {
        // Comes first on the lower surface, so boxes that a test adds there later lie over it, and
        // all of them lie under the front.
        Box ground = Add<Box>(new(390f, 844f));
        ground.Fill = BoxFill.Linear(Red, Blue);
        UIRect front = UIRect.Create("Front", null);
        front.Node.Add<UISurface>().SortingOrder = 1;
        return (ground, front);
    }
}
